/*
 * Builds the launchers, bows and hand-held throwables, each from an empty Root to which shapes are
 * added and which is then returned. The public body methods fill a parent they are given with
 * looks alone, and FamilyEffects calls them too, so the round seen in the hand and the one in
 * flight share one shape. Their origins matter to both callers: moving a shape inside them shifts
 * it against the collider of the flying object as well. Rounds, strings and hands that change
 * during use sit under named nodes of their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons.Family;

public static partial class FamilyModels
{
    private static Transform Rpg(Transform owner)
    {
        var m = Root(owner);
        // Centred at 0.1 with length 0.9, the tube reaches from -0.35, inside the bell, to its
        // mouth at 0.55.
        Prim.Tube("Tube", m, Olive, new Vector3(0f, 0.04f, 0.1f), 0.042f, 0.9f);
        Prim.Tube("Heat", m, Wood, new Vector3(0f, 0.04f, 0.05f), 0.047f, 0.22f);
        Prim.Tube("Bell", m, Gunmetal, new Vector3(0f, 0.04f, -0.36f), 0.055f, 0.08f);
        Prim.Box("Grip", m, Wood, new Vector3(0f, -0.04f, 0.02f), new Vector3(0.03f, 0.1f, 0.04f), new Vector3(-15f, 0f, 0f));
        Prim.Box("Grip2", m, Wood, new Vector3(0f, -0.04f, 0.2f), new Vector3(0.03f, 0.09f, 0.04f), new Vector3(-10f, 0f, 0f));
        Prim.Box("Sight", m, Gunmetal, new Vector3(-0.05f, 0.09f, 0.12f), new Vector3(0.02f, 0.04f, 0.05f));
        // The round sits at the mouth of the tube, with its neck reaching back inside and its
        // warhead in front. Its own node lets it vanish when fired while the tube stays.
        var rocket = Node(m, "Rocket", new Vector3(0f, 0.04f, 0.56f)).Transform;
        RocketBody(rocket);
        Muzzle(m, "Muzzle", new Vector3(0f, 0.04f, 0.56f), 0.1f);
        return m;
    }

    /// <summary>The warhead: shared by the launcher's visible round and the flying rocket.</summary>
    public static void RocketBody(Transform parent)
    {
        // The origin is where neck and warhead meet, and +z is the flight direction. The warhead's
        // front tip lies at 0.07 + 0.1 = 0.17, which is where the nose is centred.
        Prim.Part("Warhead", parent, Mesh.Sphere, Prim.Mat(Color.FromHex("#59633a")), new Vector3(0f, 0f, 0.07f), new Vector3(0.085f, 0.085f, 0.2f));
        Prim.Part("Nose", parent, Mesh.Sphere, Prim.Mat(Color.FromHex("#3a3f26")), new Vector3(0f, 0f, 0.17f), new Vector3(0.03f, 0.03f, 0.06f));
        Prim.Tube("Neck", parent, Color.FromHex("#3a3f26"), new Vector3(0f, 0f, -0.03f), 0.02f, 0.08f);
    }

    private static Transform Pulser(Transform owner)
    {
        var m = Root(owner);
        // The same violet as the pulse, its light and its burst in FamilyEffects, written out in
        // both places, so a change of colour must be made twice.
        var violet = Color.FromHex("#b266ff");
        Prim.Box("Body", m, Color.FromHex("#2a2236"), new Vector3(0f, 0.02f, 0.08f), new Vector3(0.08f, 0.09f, 0.28f));
        Prim.Part("Core", m, Mesh.Sphere, Prim.Mat(violet, true, violet), new Vector3(0f, 0.075f, 0.06f), new Vector3(0.05f, 0.05f, 0.05f));
        Prim.Box("ProngL", m, Steel, new Vector3(-0.025f, 0.02f, 0.27f), new Vector3(0.01f, 0.02f, 0.12f));
        Prim.Box("ProngR", m, Steel, new Vector3(0.025f, 0.02f, 0.27f), new Vector3(0.01f, 0.02f, 0.12f));
        Prim.Box("Grip", m, Color.FromHex("#1a1522"), new Vector3(0f, -0.05f, -0.02f), new Vector3(0.035f, 0.09f, 0.045f), new Vector3(-15f, 0f, 0f));
        // Lies midway between the prongs and level with their tips: 0.27 + 0.06 = 0.33.
        Muzzle(m, "Muzzle", new Vector3(0f, 0.02f, 0.33f), 0.06f);
        return m;
    }

    private static Transform Slugger(Transform owner)
    {
        var m = Root(owner);
        var orange = Color.FromHex("#d9731a");
        Prim.Box("Receiver", m, Gunmetal, new Vector3(0f, 0.03f, 0.06f), new Vector3(0.09f, 0.11f, 0.3f));
        // Slightly wider than the receiver (0.092 against 0.09), so its sides stand out and do not
        // flicker against the receiver's faces.
        Prim.Box("Stripe", m, orange, new Vector3(0f, 0.087f, 0.06f), new Vector3(0.092f, 0.012f, 0.3f));
        Prim.Tube("Barrel", m, Steel, new Vector3(0f, 0.045f, 0.3f), 0.03f, 0.2f);
        // Overlaps the barrel's end at 0.4 and reaches 0.44, with the muzzle just ahead at 0.45.
        Prim.Tube("Brake", m, Gunmetal, new Vector3(0f, 0.045f, 0.41f), 0.045f, 0.06f);
        // The drum of slugs under the receiver, seen round from the side.
        Prim.Part("Drum", m, Mesh.Cylinder, Prim.Mat(orange), new Vector3(0f, -0.06f, 0.13f), new Vector3(0.15f, 0.03f, 0.15f), new Vector3(0f, 0f, 90f));
        Prim.Box("Grip", m, Gunmetal, new Vector3(0f, -0.05f, -0.02f), new Vector3(0.04f, 0.1f, 0.05f), new Vector3(-15f, 0f, 0f));
        Prim.Box("Stock", m, orange, new Vector3(0f, 0.02f, -0.17f), new Vector3(0.04f, 0.08f, 0.16f));
        Muzzle(m, "Muzzle", new Vector3(0f, 0.045f, 0.45f), 0.09f);
        return m;
    }

    private static Transform Bow(Transform owner)
    {
        var m = Root(owner);
        // Canted, as an archer holds it, so the limbs show from behind.
        var cant = Node(m, "Cant", Vector3.Zero).Transform;
        // The limbs, string and arrow are children of the tilted node, so their positions below
        // are in the bow's own upright frame. Their paths therefore begin with Cant, and a clip
        // that draws the string works along the tilted axes.
        cant.LocalRotation = Engine.Maths.Rot.Euler(0f, 8f, -28f);
        var wood = Color.FromHex("#5b3a1e");
        Prim.Box("Grip", cant, Color.FromHex("#2b2b2b"), Vector3.Zero, new Vector3(0.025f, 0.09f, 0.03f));
        // The limbs mirror each other: the heights and the 18 degree lean change sign together.
        Prim.Box("UpperLimb", cant, wood, new Vector3(0f, 0.19f, 0.035f), new Vector3(0.02f, 0.3f, 0.028f), new Vector3(-18f, 0f, 0f));
        Prim.Box("LowerLimb", cant, wood, new Vector3(0f, -0.19f, 0.035f), new Vector3(0.02f, 0.3f, 0.028f), new Vector3(18f, 0f, 0f));
        // The string has its own node, so it can be pulled back while the limbs stay still.
        var str = Node(cant, "String", new Vector3(0f, 0f, 0.07f)).Transform;
        Prim.Box("Cord", str, Color.FromHex("#e8e2cf"), Vector3.Zero, new Vector3(0.003f, 0.64f, 0.003f));
        // Shares the string's z of 0.07, so the nock at the arrow's origin rests on the cord. The
        // small x offset carries the shaft past the side of the grip. String and arrow are
        // separate nodes, so a draw has to move both by the same amount.
        var arrow = Node(cant, "Arrow", new Vector3(0.012f, 0f, 0.07f)).Transform;
        // The same length as the Arrow template's, so the loaded and the flying arrow agree.
        ArrowBody(arrow, 0.6f);
        return m;
    }

    /// <summary>Shaft, head and fletching along +z from the nock at the origin.</summary>
    public static void ArrowBody(Transform parent, float length)
    {
        // A tube is placed by its middle, so half the length puts its rear end at the origin: for
        // 0.6 the centre is 0.3 and the shaft runs from 0 to 0.6. The head is centred on the far
        // end.
        Prim.Tube("Shaft", parent, Color.FromHex("#a07850"), new Vector3(0f, 0f, length * 0.5f), 0.004f, length);
        Prim.Part("Head", parent, Mesh.Sphere, Prim.Mat(Steel), new Vector3(0f, 0f, length), new Vector3(0.012f, 0.012f, 0.04f));
        // Two thin crossed boxes make the feathers. They keep their distance from the nock
        // whatever the length, so the short bolt has feathers as large as the long arrow's.
        Prim.Box("Fletch", parent, Color.FromHex("#c0392b"), new Vector3(0f, 0f, 0.04f), new Vector3(0.002f, 0.02f, 0.05f));
        Prim.Box("Fletch2", parent, Color.FromHex("#ecf0f1"), new Vector3(0f, 0f, 0.04f), new Vector3(0.02f, 0.002f, 0.05f));
    }

    private static Transform Crossbow(Transform owner)
    {
        var m = Root(owner);
        Prim.Box("Stock", m, Wood, new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.06f, 0.46f));
        Prim.Box("Prod", m, Gunmetal, new Vector3(0f, 0.02f, 0.26f), new Vector3(0.46f, 0.02f, 0.03f));
        Prim.Box("Cord", m, Color.FromHex("#e8e2cf"), new Vector3(0f, 0.03f, 0.12f), new Vector3(0.42f, 0.003f, 0.003f));
        Prim.Box("Grip", m, Wood, new Vector3(0f, -0.06f, -0.04f), new Vector3(0.035f, 0.09f, 0.04f), new Vector3(-20f, 0f, 0f));
        Prim.Tube("Scope", m, Gunmetal, new Vector3(0f, 0.08f, 0.02f), 0.014f, 0.14f);
        // The nock sits at the cord's z of 0.12 and just above it, and the bolt's tip reaches
        // 0.44, well past the prod at 0.26. The node is named Arrow as on the bow, but here it
        // lies directly under the model.
        var bolt = Node(m, "Arrow", new Vector3(0f, 0.04f, 0.12f)).Transform;
        ArrowBody(bolt, 0.32f);
        return m;
    }

    private static Transform Flamethrower(Transform owner)
    {
        var m = Root(owner);
        var red = Color.FromHex("#a8281e");
        Prim.Box("Body", m, Gunmetal, new Vector3(0f, 0.02f, 0.08f), new Vector3(0.07f, 0.08f, 0.3f));
        // The tanks are upright cylinders, mirrored at 0.03 to each side, and hang under the body.
        Prim.Part("TankL", m, Mesh.Cylinder, Prim.Mat(red), new Vector3(-0.03f, -0.08f, 0.02f), new Vector3(0.06f, 0.1f, 0.06f));
        Prim.Part("TankR", m, Mesh.Cylinder, Prim.Mat(red), new Vector3(0.03f, -0.08f, 0.02f), new Vector3(0.06f, 0.1f, 0.06f));
        Prim.Tube("Nozzle", m, Steel, new Vector3(0f, 0.03f, 0.32f), 0.018f, 0.2f);
        Prim.Tube("Shroud", m, Gunmetal, new Vector3(0f, 0.03f, 0.4f), 0.026f, 0.06f);
        Prim.Box("Grip", m, Gunmetal, new Vector3(0f, -0.05f, 0.15f), new Vector3(0.03f, 0.08f, 0.035f));
        var pilot = new Color(0.4f, 0.6f, 1f);
        // The pilot light glows just beyond the nozzle's end at 0.42 and the shroud's at 0.43, so
        // neither covers it.
        Prim.Part("Pilot", m, Mesh.Sphere, Prim.Mat(pilot, true, pilot), new Vector3(0f, 0.0f, 0.44f), new Vector3(0.015f, 0.015f, 0.025f));
        return m;
    }

    private static Transform Molotov(Transform owner)
    {
        var m = Root(owner);
        // The two hands are separate arms, so a clip can bring the lighter to the bottle without
        // moving the bottle's hand.
        var hand = Arm(m, "Hand", new Vector3(0.06f, 0f, 0f));
        // The bottle is a node under the hand, so it can disappear on the throw while the hand
        // remains.
        BottleBody(Node(hand, "Bottle", new Vector3(0f, 0.07f, 0.02f)).Transform);
        var lighter = Arm(m, "LighterHand", new Vector3(-0.4f, -0.03f, 0.02f));
        Prim.Box("Lighter", lighter, Color.FromHex("#c0392b"), new Vector3(0.01f, 0.05f, 0.02f), new Vector3(0.022f, 0.05f, 0.012f));
        return m;
    }

    /// <summary>The bottle with its rag: shared by the hand and the thrown cocktail.</summary>
    public static void BottleBody(Transform parent)
    {
        // The green and its 0.8 alpha repeat those of the BrokenGlass shards in FamilyEffects;
        // keep them alike, or the pieces will not match the bottle.
        var glass = Prim.Mat(Color.FromHex("#3f8f4f").WithAlpha(0.8f), false, new Color(0.02f, 0.06f, 0.02f));
        // The origin is the middle of the glass, not its base, and the neck and rag are stacked
        // upwards from there. A caller that wants the bottle centred on its whole height has to
        // lower it, as the Cocktail template does.
        Prim.Part("Glass", parent, Mesh.Cylinder, glass, Vector3.Zero, new Vector3(0.055f, 0.06f, 0.055f));
        Prim.Part("Neck", parent, Mesh.Cylinder, glass, new Vector3(0f, 0.08f, 0f), new Vector3(0.022f, 0.03f, 0.022f));
        Prim.Box("Rag", parent, Color.FromHex("#d8cfb5"), new Vector3(0f, 0.12f, 0f), new Vector3(0.02f, 0.04f, 0.02f), new Vector3(0f, 0f, 15f));
    }

    private static Transform Remoter(Transform owner)
    {
        var m = Root(owner);
        // The detonator, its antenna and its button are children of the right hand and follow it;
        // the left hand carries the charge.
        var hand = Arm(m, "Hand", new Vector3(0.05f, 0f, 0f));
        Prim.Box("Detonator", hand, Color.FromHex("#2b2f33"), new Vector3(0f, 0.04f, 0.03f), new Vector3(0.04f, 0.07f, 0.025f));
        Prim.Box("Antenna", hand, Steel, new Vector3(0.012f, 0.1f, 0.03f), new Vector3(0.004f, 0.07f, 0.004f));
        var red = new Color(0.9f, 0.1f, 0.1f);
        Prim.Part("Button", hand, Mesh.Sphere, Prim.Mat(red, false, red * 0.4f), new Vector3(0f, 0.065f, 0.04f), new Vector3(0.014f, 0.008f, 0.014f));
        var bombHand = Arm(m, "BombHand", new Vector3(-0.4f, -0.03f, 0.02f));
        // The charge has its own node inside the hand, so it can be hidden once placed without
        // hiding the arm.
        BombBody(Node(bombHand, "HandBomb", new Vector3(0f, 0.04f, 0.03f)).Transform);
        return m;
    }

    /// <summary>The charge: shared by the hand and the placed bomb.</summary>
    public static void BombBody(Transform parent)
    {
        // The block is centred on the origin and 0.04 high, so its underside is at -0.02. The
        // RemoteBomb template raises it by 0.02, which puts that underside at the bomb's own
        // origin.
        Prim.Box("Block", parent, Color.FromHex("#6b6a4a"), Vector3.Zero, new Vector3(0.1f, 0.04f, 0.07f));
        // Larger than the block by 0.002 in width and height, so the tape shows on the surface as
        // a band instead of sharing its faces.
        Prim.Box("Tape", parent, Color.FromHex("#2b2b2b"), Vector3.Zero, new Vector3(0.102f, 0.042f, 0.015f));
        // Spans 0.019 to 0.031 in height, so it is sunk slightly into the block's top at 0.02 and
        // leaves no gap.
        Prim.Box("Timer", parent, Color.FromHex("#1c1c1c"), new Vector3(0.02f, 0.025f, 0f), new Vector3(0.035f, 0.012f, 0.025f));
    }
}
