/*
 * Shows how impacts look on a chosen surface kind by saving one picture of a wall that has just
 * been hit. Run checks the arguments, applies the quality, and builds a small scene with a wall, a
 * floor, a lamp and a camera. The Burst component on the camera counts updates and pushes impact
 * events to EffectFeed. DesktopRunner then plays a fixed number of frames, chosen to end soon
 * after the last impact, and writes the picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Maths;
using Engine.Platform;
using Engine.Rendering;

namespace Bench.Scenarios;

/// <summary>
/// A burst of ten rounds into a wall of one material at night, a muzzle light at each shot, and a screenshot
/// while the last impact's particles fly: what each surface kind shows, side by side across runs.
/// </summary>
public static class SurfaceShot
{
    public const string Usage = "KIND OUT.png [--quality low|medium|high] [--width W --height H]";

    /// <summary>
    /// Returns 2 when the kind or the output name is refused, otherwise whatever DesktopRunner
    /// returns. The kind is matched without regard to case, but the name must end in lower-case
    /// .png.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length < 2 || !Enum.TryParse<SurfaceKind>(args[0], true, out var kind) || !args[1].EndsWith(".png", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"usage: bench surface {Usage} (KIND one of {string.Join(", ", Enum.GetNames<SurfaceKind>())})");
            return 2;
        }
        int width = 1280, height = 720;
        var quality = GraphicsQuality.High;
        // Options are read as name and value pairs after the two fixed arguments. A name that is
        // not known is passed over with its value, and a last name with no value is not read.
        for (var i = 2; i + 1 < args.Length; i += 2)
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
            RenderSettings.AmbientColor = new Color(0.22f, 0.25f, 0.34f);
            RenderSettings.FogColor = new Color(0.1f, 0.13f, 0.2f);
            RenderSettings.FogDensity = 0.01f;
            RenderSettings.Exposure = 1.6f;
            RenderSettings.SkyTop = new Color(0.04f, 0.07f, 0.15f);
            RenderSettings.SkyBottom = new Color(0.2f, 0.26f, 0.37f);
            RenderSettings.Skyline = new Color(0.07f, 0.09f, 0.14f);
            var wall = new GameObject(world, "Wall");
            // The wall is centred at z = 4 and 0.3 thick, so the face towards the camera is at z =
            // 3.85; at 3 high and centred at 1.5, it stands on y = 0.
            wall.Transform.Position = new Vector3(0f, 1.5f, 4f);
            wall.Transform.LocalScale = new Vector3(6f, 3f, 0.3f);
            wall.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = new Material("wall", new Color(0.4f, 0.4f, 0.4f)) { Surface = kind }; });
            var floor = new GameObject(world, "Floor");
            floor.Transform.LocalScale = new Vector3(2f, 1f, 2f);
            floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = new Material("floor", new Color(0.3f, 0.3f, 0.3f)) { Surface = SurfaceKind.Concrete }; });
            var lamp = new GameObject(world, "Lamp");
            lamp.Transform.Position = new Vector3(1.5f, 2.8f, 1.5f);
            lamp.AddComponent<Light>(l => { l.Color = new Color(1f, 0.85f, 0.65f); l.Intensity = 0.9f; l.Range = 8f; });
            var eye = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
            eye.Transform.Rotation = Rot.Euler(4f, 0f, 0f);
            eye.AddComponent<Camera>(c => c.FieldOfView = 60f);
            // WallZ is the wall's centre less half its thickness. Change it whenever the wall's
            // position or depth changes, or the impacts will float in front of the wall or sink
            // into it. Kind is the wall's own surface, so the effects match the material.
            eye.AddComponent<Burst>(b => { b.WallZ = 4f - 0.15f; b.Kind = kind; });
            return 0;
        });
        // The last round falls on update 44, so 48 frames leave its particles only a few frames to
        // fly before the picture. Keep the two numbers in step.
        var options = new DesktopOptions { Title = "surface shot", Width = width, Height = height, Frames = 48, ScreenshotPath = args[1] };
        return DesktopRunner.Run(world, options);
    }

    /// <summary>Ten rounds, one every four frames, spread over the wall's middle.</summary>
    private sealed class Burst : Component
    {
        public float WallZ { get; set; }
        public SurfaceKind Kind { get; set; }
        /// <summary>
        /// Counts updates, not seconds, so the rounds fall on the same updates however fast the
        /// machine is. It is raised before the test, so the first update is 1.
        /// </summary>
        private int frame;

        protected internal override void Update()
        {
            frame++;
            // Lets through 8, 12 and so on up to 44, which makes (44 - 8) / 4 + 1 = 10 rounds.
            if (frame < 8 || frame > 44 || frame % 4 != 0) return;
            var n = (frame - 8) / 4;
            // n runs from 0 to 9, so x goes from -0.6 to 0.57 while y cycles through 1.3, 1.37 and
            // 1.44, which keeps the marks from lying on one line.
            var at = new Vector3(-0.6f + 0.13f * n, 1.3f + 0.07f * (n % 3), WallZ);
            // The normal -Z points from the wall back to the camera, which stands at z = 0.
            EffectFeed.Push(gameObject.World, new EffectEvent(EffectKind.Impact, at, -Vector3.UnitZ, Kind, 1f, Mark: true));
        }
    }
}
