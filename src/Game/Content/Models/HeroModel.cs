/*
 * Assembles the menu soldier from primitive meshes under a small tree of nodes. The root holds the
 * stand and a Body node; the limbs, clothing and rifle hang under Body, which alone carries the
 * Rotator, so the figure turns while the stand keeps still. The feet are at height 0 of the root,
 * and forward is +z.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Dressing;
using static Game.Content.Models.ModelKit;

namespace Game.Content.Models;

/// <summary>The soldier on the main menu, about 1.8 units tall, rifle at the ready, turning slowly on a stand.</summary>
public static class HeroModel
{
    private static readonly Color Fatigues = Color.FromHex("#4c5a3c");
    private static readonly Color Vest = Color.FromHex("#2f3829");
    private static readonly Color Skin = Color.FromHex("#c8946a");
    private static readonly Color Helmet = Color.FromHex("#3c4630");
    private static readonly Color Boots = Color.FromHex("#1e1e1e");
    private static readonly Color Gun = Color.FromHex("#24272c");
    /// <summary>
    /// Shared by the goggles and the stand's rim, so a change recolours both.
    /// </summary>
    private static readonly Color Visor = Color.FromHex("#f2a23a");

    public static GameObject Build(Vector3 position, float yaw)
    {
        var hero = Node(null, "Hero", position, new Vector3(0f, yaw, 0f));
        var stand = Part(hero.transform, "Stand", Mesh.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(1.3f, 0.04f, 1.3f), Color.FromHex("#1c2433"));
        // A child of the flat stand, so its numbers are multiplied by the stand's scale: 1.3 *
        // 1.04 makes it about 1.35 wide, just enough to show around the edge.
        Part(stand.transform, "Rim", Mesh.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(1.04f, 0.6f, 1.04f), Visor, default, 0.8f);
        var body = Node(hero.transform, "Body", Vector3.Zero);
        body.AddComponent<Rotator>(r => r.y = -0.25f);
        var b = body.transform;
        Part(b, "LegL", Mesh.Capsule, new Vector3(-0.12f, 0.45f, 0f), new Vector3(0.16f, 0.42f, 0.18f), Fatigues);
        // The right leg is 0.04 ahead of the left, and the right boot is shifted by the same
        // amount; move each pair together.
        Part(b, "LegR", Mesh.Capsule, new Vector3(0.12f, 0.45f, 0.04f), new Vector3(0.16f, 0.42f, 0.18f), Fatigues);
        Part(b, "BootL", Mesh.Cube, new Vector3(-0.12f, 0.05f, 0.05f), new Vector3(0.15f, 0.1f, 0.28f), Boots);
        Part(b, "BootR", Mesh.Cube, new Vector3(0.12f, 0.05f, 0.09f), new Vector3(0.15f, 0.1f, 0.28f), Boots);
        Part(b, "Torso", Mesh.Cube, new Vector3(0f, 1.15f, 0f), new Vector3(0.46f, 0.56f, 0.26f), Fatigues);
        // Wider and deeper than the torso, so its faces cover the fatigues instead of flickering
        // against them, but shorter, so cloth shows above and below.
        Part(b, "Vest", Mesh.Cube, new Vector3(0f, 1.17f, 0.01f), new Vector3(0.5f, 0.42f, 0.3f), Vest);
        // Spans 0.82 to 0.90 and so hides the torso's lower edge at 0.87, where the legs go in.
        Part(b, "Belt", Mesh.Cube, new Vector3(0f, 0.86f, 0f), new Vector3(0.48f, 0.08f, 0.28f), Boots);
        Part(b, "Neck", Mesh.Cylinder, new Vector3(0f, 1.47f, 0f), new Vector3(0.12f, 0.05f, 0.12f), Skin);
        Part(b, "Head", Mesh.Sphere, new Vector3(0f, 1.62f, 0f), new Vector3(0.24f, 0.27f, 0.25f), Skin);
        Part(b, "Helmet", Mesh.Sphere, new Vector3(0f, 1.7f, -0.01f), new Vector3(0.3f, 0.2f, 0.31f), Helmet);
        Part(b, "Goggles", Mesh.Cube, new Vector3(0f, 1.66f, 0.12f), new Vector3(0.2f, 0.05f, 0.04f), Visor, default, 0.9f);
        Part(b, "ArmL", Mesh.Capsule, new Vector3(-0.3f, 1.12f, 0.12f), new Vector3(0.12f, 0.3f, 0.12f), Fatigues, new Vector3(-60f, 0f, 10f));
        Part(b, "ArmR", Mesh.Capsule, new Vector3(0.28f, 1.12f, 0.06f), new Vector3(0.12f, 0.3f, 0.12f), Fatigues, new Vector3(-40f, 0f, -12f));
        // The rifle is laid out along its node's x axis and tilted 28 degrees as a whole, so its
        // parts can be edited as if it were level. The arms are posed separately and do not follow
        // it.
        var rifle = Node(b, "Rifle", new Vector3(0f, 1.08f, 0.24f), new Vector3(0f, 0f, 28f)).transform;
        Part(rifle, "Receiver", Mesh.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0.12f, 0.08f), Gun);
        // A cylinder stands along y; the quarter turn about z lays it along the rifle.
        Part(rifle, "Barrel", Mesh.Cylinder, new Vector3(0.45f, 0.02f, 0f), new Vector3(0.04f, 0.18f, 0.04f), Gun, new Vector3(0f, 0f, 90f));
        // Its top reaches into the receiver, so the slant opens no gap.
        Part(rifle, "Magazine", Mesh.Cube, new Vector3(0.08f, -0.14f, 0f), new Vector3(0.09f, 0.22f, 0.05f), Gun, new Vector3(0f, 0f, 12f));
        Part(rifle, "Stock", Mesh.Cube, new Vector3(-0.38f, -0.02f, 0f), new Vector3(0.22f, 0.12f, 0.07f), Gun);
        return hero;
    }
}
