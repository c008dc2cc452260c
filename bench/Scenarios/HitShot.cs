using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Maths;
using Engine.Platform;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Content.LevelScenes;
using Game.Content.Models;
using Game.Enemies.AI;

namespace Bench.Scenarios;

/// <summary>
/// An enemy standing 4 m off in the night base, struck in the chest by a round from across the view, and a
/// screenshot while its drawn upper body leans furthest away: the flinch a level's fight rarely brings that
/// close to a script's camera.
/// </summary>
public static class HitShot
{
    public const string Usage = "OUT.png [--quality low|medium|high] [--width W --height H] [--still]";

    /// <summary>The frame of the hit, and the one a flinch is furthest out (a third of its time later).</summary>
    private const int HitFrame = 20, ShotFrame = 26;

    private static readonly Vector3 Target = new(0f, 0f, 4f), Shooter = new(-2.6f, 1.6f, 0.9f);

    public static int Run(string[] args)
    {
        if (args.Length < 1 || !args[0].EndsWith(".png", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"usage: bench hit {Usage}");
            return 2;
        }
        int width = 1280, height = 720;
        var quality = GraphicsQuality.High;
        // The same picture with no round fired, to set beside it.
        var still = args.Contains("--still");
        for (var i = 1; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--quality": quality = Enum.Parse<GraphicsQuality>(args[i + 1], true); break;
                case "--width": width = int.Parse(args[i + 1]); break;
                case "--height": height = int.Parse(args[i + 1]); break;
            }
        }
        Device.Apply(Device.Settings with { Quality = quality });
        var world = new World().MakeCurrent();
        world.Build(() =>
        {
            var theme = LevelTheme.NightBase;
            theme.ApplySky();
            LevelSceneBuilder.Sun(3);
            var root = ModelKit.Node(null, "Stage", Vector3.Zero).Transform;
            Shapes.Visual(root, "Floor", Mesh.Cube, new Vector3(0f, -0.25f, 10f), new Vector3(30f, 0.5f, 30f), Shapes.Paint(theme.Ground, surface: theme.GroundSurface));
            Shapes.Visual(root, "Wall", Mesh.Cube, new Vector3(0f, 2.5f, 12f), new Vector3(30f, 5f, 1f), Shapes.Paint(theme.Wall, surface: theme.WallSurface));
            ModelKit.Lamp(root, "Lamp", new Vector3(2.5f, 3.5f, 3f), theme.Lamp, 1.4f, 12f);
            var eye = ModelKit.MainCamera(null, Shooter, new Vector3(8f, 40f, 0f), theme.SkyBottom, CameraClearFlags.Skybox, 50f);
            var enemy = EnemyTemplates.Build(AIDifficulty.Medium, EnemyLook.Medium);
            var parts = new List<Component>();
            enemy.GetComponentsInChildren(parts, includeInactive: true);
            // Only its look: nothing drives it, so it stands where it is put.
            foreach (var c in parts)
                if (c is not MeshRenderer) c.Enabled = false;
            enemy.Transform.Position = Target;
            enemy.Transform.Rotation = Rot.Euler(0f, 220f, 0f);
            if (!still) eye.gameObject.AddComponent<Strike>(s => s.Enemy = enemy);
            return 0;
        });
        var options = new DesktopOptions { Title = "hit shot", Width = width, Height = height, Frames = ShotFrame, ScreenshotPath = args[0], FixedStep = 1f / 60f };
        return DesktopRunner.Run(world, options);
    }

    /// <summary>One round into the chest, reported as a shot that strikes a hit box reports it.</summary>
    private sealed class Strike : Component
    {
        public GameObject Enemy { get; set; } = null!;
        private int frame;

        protected internal override void Update()
        {
            if (++frame != HitFrame) return;
            // A hit box hangs from the figure's body, and that is what a struck part reports.
            var body = Enemy.Transform.Find("Body");
            // Fired from the player's right, across the view, so the rock away from it is seen side-on.
            var at = Target + new Vector3(0f, 1.3f, 0f);
            var view = Vector3.Normalize(at - Shooter);
            var back = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, view));
            EffectFeed.Push(gameObject.World, new EffectEvent(EffectKind.Impact, at + back * 0.15f, back, SurfaceKind.Skin, 1f, Figure: body));
        }
    }
}
