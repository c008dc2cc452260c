/*
 * Assembles a static soldier figure out of primitive meshes, with ModelKit's Part and Node doing
 * the object creation. Build makes a root at the given place, hangs the stand on it, and then a
 * Body node that carries the figure and the turning. Legs, Torso, Head, Rifle and Arm each add
 * their parts under that body, so their coordinates are body space: y up from the soles, +z
 * forward, +x the figure's right. Limb turns a pair of joint positions into one capsule. The
 * shoulder and hand constants are the shared anchors that keep arms, pads and rifle lined up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Dressing;
using static Game.Content.Models.ModelKit;

namespace Game.Content.Models;

/// <summary>
/// The soldier on the main menu, about 1.8 units tall and facing +z, turning slowly on a stand: helmet with the
/// goggles strapped on its front, a rifle at the low ready with the stock in the right shoulder, the right hand on
/// the grip and the left on the handguard.
/// </summary>
public static class HeroModel
{
    private static readonly Color Fatigues = Color.FromHex("#4c5a3c");
    private static readonly Color Vest = Color.FromHex("#2f3829");
    private static readonly Color Pouch = Color.FromHex("#39432f");
    private static readonly Color Skin = Color.FromHex("#c8946a");
    private static readonly Color Helmet = Color.FromHex("#3c4630");
    /// <summary>
    /// Also colours the belt and the goggles' strap, so a change here shows in three places.
    /// </summary>
    private static readonly Color Boots = Color.FromHex("#1e1e1e");
    private static readonly Color Glove = Color.FromHex("#26282a");
    private static readonly Color Gun = Color.FromHex("#24272c");
    private static readonly Color GunTrim = Color.FromHex("#3a3f47");
    /// <summary>
    /// Shared by the goggles and the glowing rim of the stand, which keeps the two accents matched.
    /// </summary>
    private static readonly Color Visor = Color.FromHex("#f2a23a");

    /// <summary>
    /// The shoulder points place both the pads in Torso and the upper ends of the arms, so moving
    /// one shifts pad and arm together.
    /// </summary>
    private static readonly Vector3 ShoulderR = new(0.26f, 1.36f, 0.02f);
    private static readonly Vector3 ShoulderL = new(-0.26f, 1.36f, 0.02f);
    /// <summary>
    /// The hand points are in body space, not the rifle's. Nothing computes them from the rifle's
    /// pose, so moving or turning the rifle means adjusting these two by hand, or the fists leave
    /// the grip and handguard.
    /// </summary>
    private static readonly Vector3 GripHand = new(0.13f, 1.13f, 0.3f);
    private static readonly Vector3 GuardHand = new(0.04f, 1.08f, 0.62f);

    /// <summary>
    /// The position is where the soles rest, since the boots are 0.1 tall and centred at y 0.05.
    /// Returns the root, so a caller can move stand and figure as one.
    /// </summary>
    public static GameObject Build(Vector3 position, float yaw)
    {
        var hero = Node(null, "Hero", position, new Vector3(0f, yaw, 0f));
        var stand = Part(hero.transform, "Stand", Mesh.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(1.3f, 0.04f, 1.3f), Color.FromHex("#1c2433"));
        // A child of the stand, so the stand's flat scale multiplies its own: 1.04 * 1.3 = 1.352
        // across, just wider than the stand, and 0.6 * 0.04 = 0.024 in height scale. Resizing the
        // stand resizes the rim too.
        Part(stand.transform, "Rim", Mesh.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(1.04f, 0.6f, 1.04f), Visor, default, 0.8f);
        var body = Node(hero.transform, "Body", Vector3.Zero);
        // The turning sits on the body rather than the root, so the stand keeps still and the yaw
        // given by the caller is only the starting direction.
        body.AddComponent<Rotator>(r => r.y = -0.25f);
        var b = body.transform;
        Legs(b);
        Torso(b);
        Head(b);
        Rifle(b);
        // Arms last: they run from the shoulders to where the rifle wants the hands.
        Arm(b, "R", ShoulderR, GripHand, new Vector3(0.3f, 1.1f, 0.05f));
        Arm(b, "L", ShoulderL, GuardHand, new Vector3(-0.24f, 1.08f, 0.32f));
        return hero;
    }

    private static void Legs(Transform b)
    {
        // Thigh and shin use the same knee point, (-0.14, 0.5, 0.04) on this side. Change it in
        // both calls and in the knee pad, or the leg comes apart.
        Limb(b, "ThighL", new Vector3(-0.12f, 0.9f, 0f), new Vector3(-0.14f, 0.5f, 0.04f), 0.17f, Fatigues);
        Limb(b, "ShinL", new Vector3(-0.14f, 0.5f, 0.04f), new Vector3(-0.14f, 0.1f, -0.02f), 0.15f, Fatigues);
        Limb(b, "ThighR", new Vector3(0.12f, 0.9f, 0f), new Vector3(0.15f, 0.52f, 0.12f), 0.17f, Fatigues);
        Limb(b, "ShinR", new Vector3(0.15f, 0.52f, 0.12f), new Vector3(0.15f, 0.1f, 0.1f), 0.15f, Fatigues);
        // Each pad sits 0.07 in front of its knee point: 0.04 + 0.07 = 0.11 here, and 0.12 + 0.07
        // = 0.19 on the right.
        Part(b, "KneeL", Mesh.Cube, new Vector3(-0.14f, 0.5f, 0.11f), new Vector3(0.13f, 0.11f, 0.05f), Vest);
        Part(b, "KneeR", Mesh.Cube, new Vector3(0.15f, 0.52f, 0.19f), new Vector3(0.13f, 0.11f, 0.05f), Vest);
        Part(b, "BootL", Mesh.Cube, new Vector3(-0.14f, 0.05f, 0.02f), new Vector3(0.15f, 0.1f, 0.28f), Boots);
        Part(b, "BootR", Mesh.Cube, new Vector3(0.15f, 0.05f, 0.14f), new Vector3(0.15f, 0.1f, 0.28f), Boots);
    }

    private static void Torso(Transform b)
    {
        Part(b, "Hips", Mesh.Cube, new Vector3(0f, 0.92f, 0f), new Vector3(0.42f, 0.16f, 0.24f), Fatigues);
        Part(b, "Belt", Mesh.Cube, new Vector3(0f, 0.99f, 0f), new Vector3(0.44f, 0.06f, 0.26f), Boots);
        Part(b, "Torso", Mesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.44f, 0.25f), Fatigues);
        // Slightly wider and deeper than the torso, so its faces stand clear of the torso's
        // instead of sharing a plane and flickering.
        Part(b, "Vest", Mesh.Cube, new Vector3(0f, 1.22f, 0.005f), new Vector3(0.48f, 0.36f, 0.29f), Vest);
        // Centres fall at x -0.14, 0 and 0.14. With pouches 0.11 wide, that leaves gaps of 0.03.
        for (var i = 0; i < 3; i++)
            Part(b, "Pouch" + i, Mesh.Cube, new Vector3(-0.14f + i * 0.14f, 1.12f, 0.16f), new Vector3(0.11f, 0.13f, 0.05f), Pouch);
        Part(b, "Pack", Mesh.Cube, new Vector3(0f, 1.2f, -0.2f), new Vector3(0.36f, 0.4f, 0.14f), Pouch);
        Part(b, "PadL", Mesh.Sphere, ShoulderL + new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.12f, 0.18f), Fatigues);
        Part(b, "PadR", Mesh.Sphere, ShoulderR + new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.12f, 0.18f), Fatigues);
        Part(b, "Neck", Mesh.Cylinder, new Vector3(0f, 1.47f, 0f), new Vector3(0.11f, 0.05f, 0.11f), Skin);
    }

    private static void Head(Transform b)
    {
        // The pivot nods the head 6 degrees down and turns it 8 degrees aside. Helmet, strap and
        // goggles are placed relative to it, so they follow any change of pose.
        var head = Node(b, "HeadPivot", new Vector3(0f, 1.6f, 0.01f), new Vector3(6f, 8f, 0f)).transform;
        Part(head, "Head", Mesh.Sphere, Vector3.Zero, new Vector3(0.22f, 0.26f, 0.24f), Skin);
        Part(head, "Nose", Mesh.Cube, new Vector3(0f, -0.01f, 0.12f), new Vector3(0.035f, 0.05f, 0.04f), Skin);
        Part(head, "Helmet", Mesh.Sphere, new Vector3(0f, 0.07f, -0.005f), new Vector3(0.28f, 0.2f, 0.3f), Helmet);
        Part(head, "Brim", Mesh.Cylinder, new Vector3(0f, 0.045f, 0f), new Vector3(0.3f, 0.012f, 0.32f), Helmet);
        // The goggles sit on the helmet's front, above the brow, held by a strap round the helmet.
        Part(head, "Strap", Mesh.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.285f, 0.018f, 0.305f), Boots);
        // The negative pitch tips the front upwards, to lean back with the helmet's curve.
        Part(head, "Goggles", Mesh.Cube, new Vector3(0f, 0.1f, 0.135f), new Vector3(0.17f, 0.05f, 0.04f), Visor, new Vector3(-20f, 0f, 0f), 0.9f);
    }

    private static void Rifle(Transform b)
    {
        // Barrel along +z, pointing a little down; the butt rests in the right shoulder.
        var rifle = Node(b, "Rifle", new Vector3(0.11f, 1.2f, 0.36f), new Vector3(14f, -6f, 0f)).transform;
        Part(rifle, "Receiver", Mesh.Cube, Vector3.Zero, new Vector3(0.07f, 0.11f, 0.42f), Gun);
        Part(rifle, "Rail", Mesh.Cube, new Vector3(0f, 0.07f, 0f), new Vector3(0.04f, 0.03f, 0.36f), GunTrim);
        // A cylinder stands along y, so the 90 degree pitch lays it along the barrel; its y scale
        // then sets the length. The barrel below does the same.
        Part(rifle, "Sight", Mesh.Cylinder, new Vector3(0f, 0.11f, -0.02f), new Vector3(0.05f, 0.06f, 0.05f), GunTrim, new Vector3(90f, 0f, 0f));
        Part(rifle, "Handguard", Mesh.Cube, new Vector3(0f, 0f, 0.32f), new Vector3(0.065f, 0.085f, 0.24f), GunTrim);
        Part(rifle, "Barrel", Mesh.Cylinder, new Vector3(0f, 0.01f, 0.56f), new Vector3(0.03f, 0.13f, 0.03f), Gun, new Vector3(90f, 0f, 0f));
        Part(rifle, "Magazine", Mesh.Cube, new Vector3(0f, -0.14f, 0.08f), new Vector3(0.05f, 0.2f, 0.08f), Gun, new Vector3(-12f, 0f, 0f));
        Part(rifle, "Grip", Mesh.Cube, new Vector3(0f, -0.1f, -0.1f), new Vector3(0.05f, 0.13f, 0.06f), Gun, new Vector3(-18f, 0f, 0f));
        Part(rifle, "Stock", Mesh.Cube, new Vector3(0f, -0.02f, -0.34f), new Vector3(0.06f, 0.12f, 0.26f), Gun);
    }

    /// <summary>Upper arm from the shoulder to an elbow, forearm from there to the hand, and a gloved fist.</summary>
    private static void Arm(Transform b, string side, Vector3 shoulder, Vector3 hand, Vector3 elbow)
    {
        // Both limbs meet at the elbow, and Limb's small overrun at each end makes them overlap
        // there, so the bend shows no gap.
        Limb(b, "UpperArm" + side, shoulder, elbow, 0.12f, Fatigues);
        Limb(b, "Forearm" + side, elbow, hand, 0.105f, Fatigues);
        Part(b, "Hand" + side, Mesh.Sphere, hand, new Vector3(0.085f, 0.085f, 0.1f), Glove);
    }

    /// <summary>A capsule from one point to another (a capsule of scale 1 is 2 long along y).</summary>
    private static void Limb(Transform b, string name, Vector3 from, Vector3 to, float thickness, Color color)
    {
        // The two points must differ: a zero vector has no direction to normalise, and the
        // rotation below would come out as NaN.
        var along = to - from;
        // Half the distance gives the y scale, because the capsule is 2 long; the extra quarter of
        // the thickness pushes each end past its point. The left thigh spans about 0.402 at
        // thickness 0.17, so its scale is 0.201 + 0.0425 = 0.244 and it overruns by 0.0425 at each
        // end.
        var part = Part(b, name, Mesh.Capsule, (from + to) * 0.5f, new Vector3(thickness, along.Length() * 0.5f + thickness * 0.25f, thickness), color);
        part.Transform.LocalRotation = Rot.FromToRotation(Vector3.UnitY, Vector3.Normalize(along));
    }
}
