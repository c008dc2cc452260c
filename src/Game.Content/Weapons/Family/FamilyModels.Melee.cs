/*
 * Assembles the knife, bat, flashlight and chainsaw from coloured primitive shapes. Build picks
 * the method by weapon kind; the method calls Root for a pivot with a Model node under it, hangs
 * its parts there and returns the Model node. The first three put the weapon under the hand that
 * Arm makes, so hand and weapon move together, while the chainsaw hangs from the model itself.
 * Part names serve as lookup paths, so renaming or regrouping a node also means changing whatever
 * finds it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons.Family;

public static partial class FamilyModels
{
    /// <summary>
    /// Two builds of the knife share one hand: GripA has its blade along Z, GripB down Y. Both
    /// contain a Handle and a Blade, so a path must include the grip to tell them apart.
    /// </summary>
    private static Transform Knife(Transform owner)
    {
        var m = Root(owner);
        var hand = Arm(m, "Hand", Vector3.Zero);
        var a = Node(hand, "GripA", Vector3.Zero).Transform;
        Prim.Box("Handle", a, Color.FromHex("#2b2b2b"), new Vector3(0f, 0.01f, 0.03f), new Vector3(0.022f, 0.028f, 0.09f));
        Prim.Box("Guard", a, Steel, new Vector3(0f, 0.01f, 0.08f), new Vector3(0.03f, 0.04f, 0.006f));
        Prim.Box("Blade", a, Color.FromHex("#d0d4da"), new Vector3(0f, 0.02f, 0.17f), new Vector3(0.005f, 0.045f, 0.17f));
        Prim.Box("Point", a, Color.FromHex("#d0d4da"), new Vector3(0f, 0.028f, 0.265f), new Vector3(0.005f, 0.03f, 0.05f), new Vector3(-30f, 0f, 0f));
        var b = Node(hand, "GripB", Vector3.Zero).Transform;
        Prim.Box("Handle", b, Color.FromHex("#2b2b2b"), new Vector3(0f, 0f, 0f), new Vector3(0.022f, 0.09f, 0.028f));
        Prim.Box("Blade", b, Color.FromHex("#d0d4da"), new Vector3(0f, -0.12f, 0.005f), new Vector3(0.005f, 0.15f, 0.03f));
        // GripA is the one shown at first; without this line both blades would stick out of the
        // same fist.
        b.gameObject.SetActive(false);
        return m;
    }

    private static Transform Bat(Transform owner)
    {
        var m = Root(owner);
        var hand = Arm(m, "Hand", Vector3.Zero);
        var bat = Node(hand, "Bat", new Vector3(0f, 0.02f, 0.02f)).Transform;
        bat.LocalRotation = Engine.Maths.Rot.Euler(-55f, 0f, 10f);
        var wood = Color.FromHex("#b98b55");
        // A cylinder's Y scale is half its length, so Handle spans -0.05 to 0.15 and Taper 0.13 to
        // 0.37, overlapping by 0.02 to leave no gap.
        Prim.Part("Handle", bat, Mesh.Cylinder, Prim.Mat(Color.FromHex("#3a2a1a")), new Vector3(0f, 0.05f, 0f), new Vector3(0.026f, 0.1f, 0.026f));
        Prim.Part("Taper", bat, Mesh.Cylinder, Prim.Mat(wood), new Vector3(0f, 0.25f, 0f), new Vector3(0.04f, 0.12f, 0.04f));
        Prim.Part("Barrel", bat, Mesh.Cylinder, Prim.Mat(wood), new Vector3(0f, 0.48f, 0f), new Vector3(0.06f, 0.13f, 0.06f));
        Prim.Part("Cap", bat, Mesh.Sphere, Prim.Mat(wood), new Vector3(0f, 0.61f, 0f), new Vector3(0.06f, 0.03f, 0.06f));
        Prim.Part("Knob", bat, Mesh.Cylinder, Prim.Mat(Color.FromHex("#3a2a1a")), new Vector3(0f, -0.06f, 0f), new Vector3(0.04f, 0.01f, 0.04f));
        return m;
    }

    private static Transform Flashlight(Transform owner)
    {
        var m = Root(owner);
        var hand = Arm(m, "Hand", Vector3.Zero);
        var torch = Node(hand, "Torch", new Vector3(0f, 0.01f, 0.06f)).Transform;
        Prim.Tube("Body", torch, Color.FromHex("#1f2226"), Vector3.Zero, 0.022f, 0.24f);
        Prim.Tube("Head", torch, Color.FromHex("#2d3035"), new Vector3(0f, 0f, 0.14f), 0.045f, 0.06f);
        var lens = new Color(1f, 0.97f, 0.85f);
        // Turned 90 degrees about X because the cylinder stands along Y, while the torch points
        // along Z.
        Prim.Part("Lens", torch, Mesh.Cylinder, Prim.Mat(lens, true, lens), new Vector3(0f, 0f, 0.171f), new Vector3(0.08f, 0.003f, 0.08f), new Vector3(90f, 0f, 0f));
        return m;
    }

    private static Transform Chainsaw(Transform owner)
    {
        var m = Root(owner);
        var orange = Color.FromHex("#e0741a");
        Prim.Box("Body", m, orange, new Vector3(0f, 0f, 0f), new Vector3(0.11f, 0.12f, 0.22f));
        Prim.Box("Cover", m, Gunmetal, new Vector3(0.06f, 0f, 0f), new Vector3(0.01f, 0.1f, 0.16f));
        Prim.Box("Handle", m, Gunmetal, new Vector3(0f, 0.1f, 0.0f), new Vector3(0.02f, 0.02f, 0.18f));
        Prim.Box("HandleFront", m, Gunmetal, new Vector3(0f, 0.05f, 0.09f), new Vector3(0.13f, 0.02f, 0.02f));
        var bar = Node(m, "Bar", new Vector3(0f, -0.01f, 0.12f)).Transform;
        Prim.Box("Plate", bar, Steel, new Vector3(0f, 0f, 0.22f), new Vector3(0.01f, 0.06f, 0.44f));
        var chain = Node(bar, "Chain", Vector3.Zero).Transform;
        // Link0 to Link15 all start at the chain's origin; their places along the bar are not set
        // here.
        for (var i = 0; i < 16; i++) Prim.Box("Link" + i, chain, Color.FromHex("#202020"), Vector3.Zero, new Vector3(0.014f, 0.012f, 0.02f));
        return m;
    }
}
