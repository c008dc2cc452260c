/*
 * Builds the gun models out of primitive shapes, with +z towards the muzzle, +y up and +x to the
 * right. Rifle-like guns call GunModel.Build with proportions from Look and then add their own
 * details, while the others start from an empty Root and are put together by hand. The builders
 * return the model's transform, and parts that move or hide as a group hang under a named node.
 * FamilyFrame.Part finds parts by path, and clips address them by path too, so a name or a level
 * of nesting cannot change without its users.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons.Family;

public static partial class FamilyModels
{
    /// <summary>
    /// Fixes the last vector of the look at zero for this family. The first six arguments are all
    /// plain floats, so two swapped values still compile and show up just as a misshapen gun.
    /// </summary>
    private static GunLook Look(float body, float height, float barrel, float radius, float stock, float magazine, bool scope, Color metal, Color trim) =>
        new(body, height, barrel, radius, stock, magazine, scope, metal, trim, Vector3.Zero);

    private static Transform Machinegun(Transform owner)
    {
        var m = GunModel.Build(owner, Look(0.44f, 0.11f, 0.34f, 0.018f, 0.2f, 0.05f, false, Gunmetal, Olive)).Model.Transform;
        // The belt has its own node so that it can be moved as one, with the rounds as children
        // that can also be reached singly.
        var belt = Node(m, "Belt", new Vector3(-0.035f, 0.02f, 0.2f)).Transform;
        for (var i = 0; i < 8; i++)
        {
            // The angle grows by 0.32 a round, so the belt bows outwards and down along a sine.
            // Round 1 sits at x -0.01 and y 0, round 6 (angle 1.6) is furthest out at about x
            // -0.06, y -0.09, and the last two curl back in. The names count from 1, not 0.
            var a = i * 0.32f;
            Round(belt, "bullet" + (i + 1), new Vector3(-0.01f - MathF.Sin(a) * 0.05f, -MathF.Sin(a * 0.9f) * 0.09f, -0.06f + i * 0.004f), 0.006f, 0.05f, Brass, new Vector3(0f, 0f, 90f));
        }
        Prim.Box("BipodL", m, Gunmetal, new Vector3(-0.03f, -0.04f, 0.5f), new Vector3(0.008f, 0.12f, 0.008f), new Vector3(20f, 0f, 15f));
        Prim.Box("BipodR", m, Gunmetal, new Vector3(0.03f, -0.04f, 0.5f), new Vector3(0.008f, 0.12f, 0.008f), new Vector3(20f, 0f, -15f));
        Prim.Box("CarryHandle", m, Gunmetal, new Vector3(0f, 0.12f, 0.15f), new Vector3(0.015f, 0.02f, 0.12f));
        Prim.Box("AmmoBox", m, Olive, new Vector3(-0.06f, -0.06f, 0.18f), new Vector3(0.06f, 0.12f, 0.14f));
        Prim.Tube("Shroud", m, Gunmetal, new Vector3(0f, 0.045f, 0.5f), 0.03f, 0.2f);
        return m;
    }

    private static Transform Minigun(Transform owner)
    {
        var m = Root(owner);
        Prim.Box("Body", m, Gunmetal, new Vector3(0f, 0f, 0.05f), new Vector3(0.13f, 0.13f, 0.28f));
        Prim.Box("Motor", m, Steel, new Vector3(0f, 0f, -0.12f), new Vector3(0.1f, 0.1f, 0.08f));
        Prim.Box("Handle", m, Gunmetal, new Vector3(0f, 0.11f, 0.05f), new Vector3(0.02f, 0.02f, 0.2f));
        Prim.Box("AmmoBox", m, Olive, new Vector3(0.09f, -0.06f, 0f), new Vector3(0.07f, 0.11f, 0.14f));
        // The node lies on the axis of the barrel ring, so turning it about z spins barrels, clamp
        // and hub together without a wobble.
        var barrels = Node(m, "Barrels", new Vector3(0f, 0f, 0.2f)).Transform;
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees on a circle of 0.032. Neighbours are therefore 0.032 apart,
            // which leaves a gap of 0.01 between tubes of radius 0.011. Centred at 0.26 with
            // length 0.52, they start at the node and end at 0.72 in the model, just short of the
            // muzzle at 0.75.
            var a = i * MathF.PI / 3f;
            Prim.Tube("Barrel" + i, barrels, Steel, new Vector3(MathF.Cos(a) * 0.032f, MathF.Sin(a) * 0.032f, 0.26f), 0.011f, 0.52f);
        }
        Prim.Tube("Clamp", barrels, Gunmetal, new Vector3(0f, 0f, 0.4f), 0.048f, 0.02f);
        Prim.Tube("Hub", barrels, Gunmetal, new Vector3(0f, 0f, 0.02f), 0.05f, 0.05f);
        Muzzle(m, "Muzzle", new Vector3(0f, 0f, 0.75f), 0.07f);
        // Cases leave on the left, just outside the body's half width of 0.065 and opposite the
        // ammo box.
        Node(m, "ShellPos", new Vector3(-0.07f, 0f, 0.05f));
        return m;
    }

    private static Transform Shotgun(Transform owner)
    {
        // The magazine size is 0 because this gun shows a tube under the barrel instead of a box.
        var m = GunModel.Build(owner, Look(0.3f, 0.09f, 0.44f, 0.016f, 0.24f, 0f, false, Gunmetal, Wood)).Model.Transform;
        Prim.Box("Pump", m, Wood, new Vector3(0f, 0.005f, 0.36f), new Vector3(0.04f, 0.035f, 0.12f));
        Prim.Tube("TubeMagazine", m, Gunmetal, new Vector3(0f, 0.012f, 0.47f), 0.013f, 0.36f);
        for (var i = 0; i < 4; i++)
            Round(m, "Saddle" + i, new Vector3(0.028f, 0.035f, 0.0f + i * 0.025f), 0.01f, 0.05f, Color.FromHex("#b3261e"), Vector3.Zero);
        var hand = Round2(m, "HandShell", new Vector3(0.035f, -0.04f, 0.12f), Color.FromHex("#b3261e"));
        // Hidden at rest, so no loose shell floats beside the gun until one is being loaded.
        hand.SetActive(false);
        return m;
    }

    /// <summary>
    /// Hull and brass head share a node, so the caller shows, hides or moves the shell as one
    /// object. The hull ends at -0.025 and the head spans -0.031 to -0.023, so they overlap
    /// slightly, and the head's larger radius leaves a visible rim.
    /// </summary>
    private static GameObject Round2(Transform m, string name, Vector3 at, Color shell)
    {
        var o = Node(m, name, at);
        Round(o.Transform, "Hull", Vector3.Zero, 0.01f, 0.05f, shell, new Vector3(90f, 0f, 0f));
        Round(o.Transform, "Head", new Vector3(0f, 0f, -0.027f), 0.0105f, 0.008f, Brass, new Vector3(90f, 0f, 0f));
        return o;
    }

    private static Transform Akimbo(Transform owner)
    {
        // Both pistols contain parts of the same names, so the Right and Left nodes are what keeps
        // their paths apart.
        var m = Root(owner);
        MachinePistol(Node(m, "Right", new Vector3(0.2f, 0f, 0f)).Transform);
        MachinePistol(Node(m, "Left", new Vector3(-0.2f, 0f, 0f)).Transform);
        return m;
    }

    /// <summary>One of the pair: a pistol frame with a long magazine, a compensator and a folded brace, unlike the store's pistol.</summary>
    private static void MachinePistol(Transform side)
    {
        var parts = GunModel.Build(side, Look(0.2f, 0.07f, 0.07f, 0.012f, 0f, 0.08f, false, Steel, Gunmetal));
        var m = parts.Model.Transform;
        // Being a child of the magazine, this part moves with it and is measured in its scaled
        // space: 1 is the magazine's own width and 1.5 is half again its height. It reaches from
        // -1.95 to -0.45, just into the magazine's bottom at -0.5, so no gap shows.
        Prim.Box("LongMag", parts.Magazine.Transform, Gunmetal, new Vector3(0f, -1.2f, 0f), new Vector3(1f, 1.5f, 1f));
        Prim.Box("Compensator", m, Gunmetal, new Vector3(0f, 0.045f, 0.24f), new Vector3(0.035f, 0.04f, 0.06f));
        Prim.Box("BraceTop", m, Steel, new Vector3(0f, 0.095f, 0.02f), new Vector3(0.012f, 0.012f, 0.22f));
        Prim.Box("BracePad", m, Steel, new Vector3(0f, 0.075f, -0.09f), new Vector3(0.02f, 0.05f, 0.012f));
    }

    private static Transform AutoShooter(Transform owner)
    {
        var m = GunModel.Build(owner, Look(0.36f, 0.09f, 0.26f, 0.014f, 0.22f, 0.14f, true, Gunmetal, Color.FromHex("#3c3f44"))).Model.Transform;
        // Runs from 0.3 to 0.46 below the barrel as a second, wider tube.
        Prim.Tube("Launcher", m, Gunmetal, new Vector3(0f, -0.02f, 0.38f), 0.022f, 0.16f);
        Prim.Box("LaunchGrip", m, Gunmetal, new Vector3(0f, -0.06f, 0.34f), new Vector3(0.02f, 0.05f, 0.025f));
        return m;
    }

    private static Transform Blaster(Transform owner)
    {
        var body = Color.FromHex("#3b4a5a");
        var m = GunModel.Build(owner, Look(0.3f, 0.1f, 0.2f, 0.02f, 0.12f, 0.08f, false, body, Color.FromHex("#1d2630"))).Model.Transform;
        // One glowing material serves the three coils and the cell, so they share a colour.
        var glow = Prim.Mat(Color.FromHex("#47e0ff"), true, Color.FromHex("#47e0ff"));
        for (var i = 0; i < 3; i++)
            Prim.Part("Coil" + i, m, Mesh.Cylinder, glow, new Vector3(0f, 0.045f, 0.3f + i * 0.05f), new Vector3(0.055f, 0.006f, 0.055f), new Vector3(90f, 0f, 0f));
        Prim.Box("Charger", m, Color.FromHex("#1d2630"), new Vector3(0.035f, 0.06f, 0.1f), new Vector3(0.02f, 0.025f, 0.05f));
        // The power cell hangs under the body where a rifle has its magazine; the fins stand over the coils.
        Prim.Part("Cell", m, Mesh.Cylinder, glow, new Vector3(0f, -0.06f, 0.12f), new Vector3(0.05f, 0.05f, 0.05f));
        Prim.Box("Fins", m, Color.FromHex("#1d2630"), new Vector3(0f, 0.1f, 0.33f), new Vector3(0.012f, 0.05f, 0.14f));
        return m;
    }

    private static Transform Sniper(Transform owner)
    {
        var m = GunModel.Build(owner, Look(0.42f, 0.09f, 0.48f, 0.013f, 0.26f, 0.07f, true, Olive, Gunmetal)).Model.Transform;
        // Handle and knob hang under one node, so working the bolt means moving just that node.
        var bolt = Node(m, "Bolt", new Vector3(0.035f, 0.06f, 0.02f)).Transform;
        Prim.Box("Handle", bolt, Steel, Vector3.Zero, new Vector3(0.04f, 0.008f, 0.008f));
        Prim.Part("Knob", bolt, Mesh.Sphere, Prim.Mat(Gunmetal), new Vector3(0.022f, 0f, 0f), new Vector3(0.018f, 0.018f, 0.018f));
        return m;
    }

    private static Transform Revolver(Transform owner)
    {
        var m = Root(owner);
        Prim.Box("Frame", m, Steel, new Vector3(0f, 0.02f, 0.03f), new Vector3(0.035f, 0.06f, 0.11f));
        Prim.Tube("Barrel", m, Steel, new Vector3(0f, 0.035f, 0.15f), 0.012f, 0.16f);
        Prim.Box("Rib", m, Steel, new Vector3(0f, 0.05f, 0.15f), new Vector3(0.01f, 0.008f, 0.16f));
        Prim.Box("Grip", m, Wood, new Vector3(0f, -0.04f, -0.04f), new Vector3(0.032f, 0.1f, 0.04f), new Vector3(-20f, 0f, 0f));
        Prim.Box("Hammer", m, Gunmetal, new Vector3(0f, 0.06f, -0.025f), new Vector3(0.01f, 0.025f, 0.015f), new Vector3(-30f, 0f, 0f));
        // The drum and its rounds are centred on this node's z axis, so turning it carries the
        // rounds round with the drum.
        var cylinder = Node(m, "Cylinder", new Vector3(0f, 0.02f, 0.035f)).Transform;
        Prim.Tube("Drum", cylinder, Gunmetal, Vector3.Zero, 0.028f, 0.055f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            // The rounds lie along the barrel on a circle of 0.017. They reach back to -0.035
            // while the drum ends at -0.0275, so the brass stands out behind. Names run from
            // bullet1 to bullet6.
            Round(cylinder, "bullet" + (i + 1), new Vector3(MathF.Cos(a) * 0.017f, MathF.Sin(a) * 0.017f, -0.01f), 0.006f, 0.05f, Brass, new Vector3(90f, 0f, 0f));
        }
        Muzzle(m, "Muzzle", new Vector3(0f, 0.035f, 0.25f), 0.05f);
        return m;
    }

    private static Transform Shield(Transform owner)
    {
        var m = Root(owner);
        // The plate and its markings share this node, so the shield can be raised or swung apart
        // from the pistol.
        var plate = Node(m, "Shield", new Vector3(-0.34f, -0.06f, 0.08f)).Transform;
        Prim.Box("Plate", plate, Color.FromHex("#2f3a47"), Vector3.Zero, new Vector3(0.34f, 0.5f, 0.02f), new Vector3(0f, 12f, 0f));
        // Has the same 12 degree turn as the plate, or it would cut through at an angle. It is
        // thicker than the plate and set slightly towards the holder, so its near face stands
        // clear of the plate's.
        Prim.Part("Window", plate, Mesh.Cube, Prim.Mat(Color.FromHex("#6fa8dc").WithAlpha(0.55f), false, new Color(0.05f, 0.1f, 0.15f)), new Vector3(0.01f, 0.12f, -0.003f), new Vector3(0.24f, 0.06f, 0.025f), new Vector3(0f, 12f, 0f));
        Prim.Box("Stripe", plate, Color.FromHex("#d9d9d9"), new Vector3(0.005f, -0.12f, -0.004f), new Vector3(0.3f, 0.03f, 0.024f), new Vector3(0f, 12f, 0f));
        // The pistol is nested in its own node, so its parts are found under Pistol and not
        // directly under the model.
        GunModel.Build(Node(m, "Pistol", new Vector3(0.06f, 0f, 0f)).Transform, Look(0.2f, 0.07f, 0.07f, 0.012f, 0f, 0.08f, false, Gunmetal, Gunmetal));
        return m;
    }

    private static Transform Thumper(Transform owner)
    {
        var m = Root(owner);
        // With centres 0.034 from the middle and a radius of 0.03, the barrels leave a gap of
        // 0.008 between them.
        Prim.Tube("BarrelLeft", m, Gunmetal, new Vector3(-0.034f, 0.03f, 0.22f), 0.03f, 0.32f);
        Prim.Tube("BarrelRight", m, Gunmetal, new Vector3(0.034f, 0.03f, 0.22f), 0.03f, 0.32f);
        Prim.Box("Breech", m, Steel, new Vector3(0f, 0.03f, 0.02f), new Vector3(0.14f, 0.07f, 0.08f));
        Prim.Box("Stock", m, Wood, new Vector3(0f, 0.0f, -0.14f), new Vector3(0.05f, 0.08f, 0.24f), new Vector3(-6f, 0f, 0f));
        Prim.Box("Grip", m, Wood, new Vector3(0f, -0.05f, -0.03f), new Vector3(0.035f, 0.09f, 0.04f), new Vector3(-15f, 0f, 0f));
        Prim.Box("Sight", m, Steel, new Vector3(0f, 0.075f, 0.05f), new Vector3(0.02f, 0.04f, 0.01f));
        // Each barrel has its own shell and its own muzzle, so the two sides can be shown and
        // fired separately. A radius of 0.026 fits inside the barrel's 0.03.
        Round(m, "ShellLeft", new Vector3(-0.034f, 0.03f, 0.055f), 0.026f, 0.012f, Brass, new Vector3(90f, 0f, 0f));
        Round(m, "ShellRight", new Vector3(0.034f, 0.03f, 0.055f), 0.026f, 0.012f, Brass, new Vector3(90f, 0f, 0f));
        Muzzle(m, "MuzzleLeft", new Vector3(-0.034f, 0.03f, 0.4f), 0.08f);
        Muzzle(m, "MuzzleRight", new Vector3(0.034f, 0.03f, 0.4f), 0.08f);
        Node(m, "ShellPos", new Vector3(0f, 0.05f, 0.06f));
        return m;
    }
}
