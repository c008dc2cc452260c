using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Enemies;

namespace Game.Content.Enemies;

public static partial class EnemyTemplates
{
    private static readonly Color Skin = Color.FromHex("#A0694B");
    private static readonly Color Gear = Color.FromHex("#1B1C1F");

    /// <summary>The face the head's hit box shows under the helmet.</summary>
    private static Material Face => Shapes.Paint(Skin, surface: SurfaceKind.Skin, rim: EnemyLook.Rim);

    /// <summary>
    /// Dresses the hit boxes as a soldier: helmet and goggles over the face, a vest and belt over the uniform,
    /// boots and gloves, and glowing shoulder patches that keep the outline in the dark. Only drawn parts:
    /// the hit boxes keep their shapes.
    /// </summary>
    private static void Dress(HitBox head, HitBox torso, HitBox legL, HitBox legR, HitBox armL, HitBox armR, EnemyLook look)
    {
        var helmet = Shapes.Paint(look.Helmet, surface: SurfaceKind.PaintedMetal, rim: EnemyLook.Rim);
        var gear = Shapes.Paint(Gear, surface: SurfaceKind.Cloth, rim: EnemyLook.Rim);
        var trim = Shapes.Paint(look.Trim, look.Trim * 0.3f, SurfaceKind.PaintedMetal, EnemyLook.Rim);
        var patch = Shapes.Paint(look.Glow, look.Glow * 0.8f);
        var h = head.transform;
        Shapes.Visual(h, "Helmet", Mesh.Sphere, new Vector3(0f, 0.09f, -0.03f), new Vector3(0.35f, 0.2f, 0.36f), helmet);
        Shapes.Visual(h, "Brim", Mesh.Cube, new Vector3(0f, 0.08f, 0.1f), new Vector3(0.3f, 0.025f, 0.08f), helmet);
        Shapes.Visual(h, "Strap", Mesh.Cube, new Vector3(0f, -0.1f, 0.02f), new Vector3(0.26f, 0.03f, 0.2f), gear);
        var t = torso.transform;
        Shapes.Visual(t, "Vest", Mesh.Cube, new Vector3(0f, 0.43f, 0f), new Vector3(0.55f, 0.36f, 0.33f), helmet);
        Shapes.Visual(t, "Belt", Mesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.54f, 0.08f, 0.32f), gear);
        Shapes.Visual(t, "PouchL", Mesh.Cube, new Vector3(-0.14f, 0.24f, 0.17f), new Vector3(0.1f, 0.1f, 0.06f), gear);
        Shapes.Visual(t, "PouchR", Mesh.Cube, new Vector3(0.14f, 0.24f, 0.17f), new Vector3(0.1f, 0.1f, 0.06f), gear);
        foreach (var leg in new[] { legL.transform, legR.transform })
        {
            Shapes.Visual(leg, "Boot", Mesh.Cube, new Vector3(0f, -0.83f, 0.03f), new Vector3(0.22f, 0.18f, 0.28f), gear);
            Shapes.Visual(leg, "Knee", Mesh.Cube, new Vector3(0f, -0.45f, 0.11f), new Vector3(0.16f, 0.12f, 0.04f), trim);
        }
        var l = armL.transform;
        Shapes.Visual(l, "Glove", Mesh.Cube, new Vector3(0f, -0.58f, 0f), new Vector3(0.16f, 0.12f, 0.16f), gear);
        Shapes.Visual(l, "Patch", Mesh.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(0.15f, 0.08f, 0.15f), patch);
        var r = armR.transform;
        Shapes.Visual(r, "Glove", Mesh.Cube, new Vector3(0f, -0.05f, 0.52f), new Vector3(0.16f, 0.16f, 0.12f), gear);
        Shapes.Visual(r, "Patch", Mesh.Cube, new Vector3(0f, -0.05f, 0.04f), new Vector3(0.15f, 0.15f, 0.08f), patch);
        if (Ui.SignalPalette.Vision != Flow.ColourVision.Off) GradeMark(h, t, look, trim);
    }

    /// <summary>
    /// For colour-blind players the grade shows in the outline too, where otherwise only the patches' hue tells it:
    /// a radio antenna on the back of the middle grade, a crest over the helmet and broad shoulder plates on the hardest.
    /// </summary>
    private static void GradeMark(Transform head, Transform torso, EnemyLook look, Material trim)
    {
        if (look == EnemyLook.Medium)
        {
            Shapes.Visual(torso, "Radio", Mesh.Cube, new Vector3(0.1f, 0.42f, -0.22f), new Vector3(0.2f, 0.26f, 0.12f), trim);
            Shapes.Visual(torso, "Antenna", Mesh.Cube, new Vector3(0.16f, 0.85f, -0.24f), new Vector3(0.025f, 0.62f, 0.025f), trim);
        }
        else if (look == EnemyLook.Hard)
        {
            Shapes.Visual(head, "Crest", Mesh.Cube, new Vector3(0f, 0.22f, -0.03f), new Vector3(0.06f, 0.1f, 0.4f), trim);
            Shapes.Visual(torso, "PlateL", Mesh.Cube, new Vector3(-0.34f, 0.66f, 0f), new Vector3(0.24f, 0.06f, 0.3f), trim);
            Shapes.Visual(torso, "PlateR", Mesh.Cube, new Vector3(0.34f, 0.66f, 0f), new Vector3(0.24f, 0.06f, 0.3f), trim);
        }
    }
}
