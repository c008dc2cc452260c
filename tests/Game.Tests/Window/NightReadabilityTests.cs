using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Platform;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Content.LevelScenes;
using Game.Content.Models;
using Game.Enemies.AI;

namespace Game.Tests.Window;

/// <summary>
/// A night level's look with an enemy standing 20 m and 30 m ahead, drawn with and without it at every preset
/// and in the rim of every colour-blind palette: the enemy's chest must stand out from what is behind it by the
/// light of the place and its rim.
/// </summary>
[Trait("Category", "Slow")]
public class NightReadabilityTests
{
    private const int Width = 1280, Height = 720;
    private const float Fov = 65f, Eye = 1.6f;
    private static readonly GraphicsQuality[] Presets = [GraphicsQuality.Low, GraphicsQuality.Medium, GraphicsQuality.High];
    private static readonly Game.Flow.ColourVision[] Palettes = Enum.GetValues<Game.Flow.ColourVision>();

    // Frames a preset takes: the empty view, then each palette's enemy at 20 m and at 30 m.
    private static readonly int PresetFrames = 12 + Palettes.Length * 16;

    [DisplayFact]
    public void AnEnemyAt20And30Metres_StandsOutOfTheNight_OnEveryPreset()
    {
        var dir = Directory.CreateTempSubdirectory("shooter-night-");
        var saved = Device.Settings;
        try
        {
            var world = new World().MakeCurrent();
            var enemies = NightStage();
            // Each preset: the empty view, then each palette's enemy at 20 m and at 30 m; a shot is asked for after a few frames settle.
            var steps = new List<(int Frame, Action Act)>();
            string? pending = null;
            for (var i = 0; i < Presets.Length; i++)
            {
                var q = Presets[i];
                var at = i * PresetFrames;
                steps.Add((at, () => { Device.Apply(Device.Settings with { Quality = q, RenderScale = 1f }); Hide(enemies); }));
                steps.Add((at + 10, () => pending = Shot(dir, q, 0)));
                for (var k = 0; k < Palettes.Length; k++)
                {
                    var (vision, enemy, from) = (Palettes[k], enemies[k], at + 12 + k * 16);
                    steps.Add((from, () => { Hide(enemies); Stand(enemy, 20f); }));
                    steps.Add((from + 6, () => pending = Shot(dir, q, 20, vision)));
                    steps.Add((from + 8, () => Stand(enemy, 30f)));
                    steps.Add((from + 14, () => pending = Shot(dir, q, 30, vision)));
                }
            }
            var frame = 0;
            var options = new DesktopOptions
            {
                Title = "night readability",
                Width = Width,
                Height = Height,
                Frames = Presets.Length * PresetFrames + 2,
                FixedStep = 1f / 60f,
                ScreenshotFolder = dir.FullName,
                ScreenshotRequest = () => { var p = pending; pending = null; return p; },
                AfterFrame = _ =>
                {
                    foreach (var (f, act) in steps)
                        if (f == frame) act();
                    frame++;
                },
            };
            Assert.Equal(0, DesktopRunner.Run(world, options));

            var faults = new List<string>();
            foreach (var q in Presets)
            {
                var bare = PngPixels.Read(Shot(dir, q, 0));
                foreach (var vision in Palettes)
                    foreach (var d in new[] { 20f, 30f })
                    {
                        var diff = ChestDifference(bare.Rgba, PngPixels.Read(Shot(dir, q, d, vision)).Rgba, d);
                        if (diff < 25f) faults.Add($"{q}, colour-blind {vision}, at {d} m: {diff:F1} grey levels");
                    }
            }
            Assert.True(faults.Count == 0, "the enemy does not stand out: " + string.Join("; ", faults));
        }
        finally
        {
            Game.Flow.SettingsTable.ColourBlind.Set((int)Game.Flow.ColourVision.Off);
            Device.Apply(saved);
            dir.Delete(true);
        }
    }

    /// <summary>The night base's sky, fog, moon and ground, a lamp to one side as the places have, and an enemy in each palette's rim with nothing driving it.</summary>
    private static GameObject[] NightStage()
    {
        LevelTheme.NightBase.ApplySky();
        LevelSceneBuilder.Sun(3);
        var root = ModelKit.Node(null, "Stage", Vector3.Zero).Transform;
        var theme = LevelTheme.NightBase;
        Shapes.Visual(root, "Floor", Mesh.Cube, new Vector3(0f, -0.25f, 30f), new Vector3(60f, 0.5f, 80f), Shapes.Paint(theme.Ground, surface: theme.GroundSurface));
        Shapes.Visual(root, "Wall", Mesh.Cube, new Vector3(0f, 2.5f, 45f), new Vector3(60f, 5f, 1f), Shapes.Paint(theme.Wall, surface: theme.WallSurface));
        ModelKit.Lamp(root, "Lamp", new Vector3(6f, 3.5f, 22f), theme.Lamp, 1.4f, 16f);
        ModelKit.MainCamera(null, new Vector3(0f, Eye, 0f), Vector3.Zero, theme.SkyBottom, CameraClearFlags.Skybox, Fov);
        return Array.ConvertAll(Palettes, vision =>
        {
            // The rim is taken from the palette as the enemy is built, as a level does.
            Game.Flow.SettingsTable.ColourBlind.Set((int)vision);
            var enemy = EnemyTemplates.Build(AIDifficulty.Medium, EnemyLook.Medium);
            var parts = new List<Component>();
            enemy.GetComponentsInChildren(parts, includeInactive: true);
            foreach (var c in parts)
                if (c is not MeshRenderer) c.Enabled = false;
            enemy.SetActive(false);
            return enemy;
        });
    }

    private static void Hide(GameObject[] enemies)
    {
        foreach (var e in enemies) e.SetActive(false);
    }

    private static void Stand(GameObject enemy, float distance)
    {
        enemy.Transform.Position = new Vector3(0f, 0f, distance);
        enemy.Transform.Rotation = Engine.Maths.Rot.Euler(0f, 180f, 0f);
        enemy.SetActive(true);
    }

    private static string Shot(DirectoryInfo dir, GraphicsQuality q, float distance, Game.Flow.ColourVision vision = default) =>
        Path.Combine(dir.FullName, $"{q}-{vision}-{distance:0}.png");

    /// <summary>Mean grey difference over the middle of the chest (0.3 m wide, 0.5 m tall round 1.25 m up), projected as the camera sees it.</summary>
    private static float ChestDifference(byte[] bare, byte[] with, float distance)
    {
        var pixelsPerMetre = Height * 0.5f / (distance * MathF.Tan(Fov * 0.5f * MathF.PI / 180f));
        var cy = Height * 0.5f - (1.25f - Eye) * pixelsPerMetre;
        int x0 = (int)(Width * 0.5f - 0.15f * pixelsPerMetre), x1 = (int)(Width * 0.5f + 0.15f * pixelsPerMetre);
        int y0 = (int)(cy - 0.25f * pixelsPerMetre), y1 = (int)(cy + 0.25f * pixelsPerMetre);
        double sum = 0;
        var n = 0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var i = (y * Width + x) * 4;
                sum += Math.Abs(Grey(bare, i) - Grey(with, i));
                n++;
            }
        return (float)(sum / n);
    }

    private static double Grey(byte[] p, int i) => 0.299 * p[i] + 0.587 * p[i + 1] + 0.114 * p[i + 2];
}
