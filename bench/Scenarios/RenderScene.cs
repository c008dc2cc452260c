/*
 * Builds a repeatable scene of fixed content for measuring the renderer. Build does all its work
 * inside one world.Build callback: it sets the global RenderSettings, lays out the ground,
 * objects, figures and lights, then calls Effects, Cameras and Hud. Solid makes the plain meshes,
 * and Part builds on it for the pieces of the gun. Two cameras share the drawing by layer, so the
 * layer given to an object decides which of them shows it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Randomness;
using Engine.Rendering;
using Engine.UI;
using Game;

namespace Bench.Scenarios;

/// <summary>
/// The renderer's test scene, a night fight: 500 lit objects of four meshes and a dozen textured
/// materials, 24 figures with the enemies' rim light, a moon that casts shadows, coloured point
/// lights, fire and smoke (about 200 particles), a held weapon drawn by its own camera firing at a
/// minigun's rate into the scene's surfaces with a grenade every two seconds, and a full level HUD.
/// </summary>
public static class RenderScene
{
    /// <summary>
    /// Laid out as 25 columns by 20 rows; another count changes the number of rows, and the grid is
    /// centred on z for 20.
    /// </summary>
    public const int Objects = 500;
    /// <summary>
    /// Six columns by four rows, which the centring offsets 2.5 and 1.5 in Build rely on.
    /// </summary>
    public const int Figures = 24;

    public static void Build(World world)
    {
        world.Build(() =>
        {
            // The fixed seed repeats the same sizes, offsets and angles in each run. Each object
            // takes four draws in order (width, height, x offset, yaw), so adding or moving a draw
            // changes all the objects after it and makes results hard to compare.
            var random = new RandomSource(7);
            RenderSettings.AmbientColor = new Color(0.3f, 0.34f, 0.45f);
            RenderSettings.FogColor = new Color(0.16f, 0.21f, 0.3f);
            RenderSettings.FogDensity = 0.018f;
            RenderSettings.SkyTop = new Color(0.04f, 0.07f, 0.15f);
            RenderSettings.SkyBottom = new Color(0.2f, 0.26f, 0.37f);
            RenderSettings.Skyline = new Color(0.07f, 0.09f, 0.14f);
            RenderSettings.Exposure = 1.6f;

            var ground = Solid(world, "Ground", Mesh.Plane, new Material("ground", new Color(0.36f, 0.42f, 0.3f)) { Surface = SurfaceKind.Gravel });
            ground.Transform.LocalScale = new Vector3(10, 1, 10);

            Mesh[] meshes = [Mesh.Cube, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule];
            var palette = new Material[12];
            for (var i = 0; i < palette.Length; i++)
            {
                var hue = i / (float)palette.Length;
                // With 12 materials i % 16 is just i, so the surfaces are the enum values 1 to 12
                // and value 0 is left out.
                palette[i] = new Material($"m{i}", Hsv(hue, 0.55f, 0.85f)) { Surface = (SurfaceKind)(1 + i % 16) };
                // Picks materials 4 and 9, the only two of the twelve that glow.
                if (i % 5 == 4) palette[i].Emission = Hsv(hue, 0.8f, 0.5f);
            }
            for (var i = 0; i < Objects; i++)
            {
                var x = i % 25;
                var z = i / 25;
                // Since 7 and 12 share no factor, twelve objects in a row use all twelve
                // materials. The mesh repeats every 4, so the pairs repeat every 12 and each
                // material stays with one mesh: object 1 is a sphere in material 7, and so is
                // object 13.
                var o = Solid(world, $"obj{i}", meshes[i % meshes.Length], palette[(i * 7) % palette.Length]);
                var s = random.Range(0.8f, 1.8f);
                o.Transform.LocalScale = new Vector3(s, random.Range(0.8f, 2.5f), s);
                // Columns run from x = -38.4 to 38.4, give or take 0.6, and rows from z = -32 to
                // 28.8. The centre is raised by half the height scale, which puts the foot of a
                // mesh one unit high at y = 0, so the scale must be set first.
                o.Transform.Position = new Vector3((x - 12) * 3.2f + random.Range(-0.6f, 0.6f), o.Transform.LocalScale.Y * 0.5f, (z - 10) * 3.2f);
                o.Transform.Rotation = Rot.Euler(0, random.Range(0f, 360f), 0);
            }

            // One material shared by all the figures, so a change to it shows on each of them.
            var figure = new Material("figure", new Color(0.42f, 0.5f, 0.3f)) { Surface = SurfaceKind.Camouflage, Rim = new Color(0.3f, 0.42f, 0.6f) };
            for (var i = 0; i < Figures; i++)
            {
                var o = Solid(world, $"figure{i}", Mesh.Capsule, figure);
                o.Transform.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
                // i / 6 must stay an integer division to give rows 0 to 3. The figures then span x
                // from -8.4 to 11.6 and z from -5.9 to 9.1, inside the field of objects.
                o.Transform.Position = new Vector3((i % 6 - 2.5f) * 4f + 1.6f, 0.9f, (i / 6 - 1.5f) * 5f + 1.6f);
            }

            var moon = new GameObject(world, "Moon");
            moon.Transform.Rotation = Rot.Euler(50, -35, 0);
            moon.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(0.75f, 0.82f, 1f); l.Intensity = 0.5f; });
            Color[] lamps = [new(1f, 0.5f, 0.2f), new(0.3f, 0.6f, 1f), new(0.4f, 1f, 0.4f), new(1f, 0.3f, 0.7f)];
            for (var i = 0; i < lamps.Length; i++)
            {
                var lamp = new GameObject(world, $"Lamp{i}");
                // Gives x = -21, -7, 7 and 21, with z switching between -6 and 8.
                lamp.Transform.Position = new Vector3((i - 1.5f) * 14f, 3f, (i % 2 == 0 ? -6f : 8f));
                // Declared inside the loop, so each lambda captures its own colour and not the
                // shared loop variable.
                var c = lamps[i];
                lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = c; l.Intensity = 2.5f; l.Range = 14f; });
            }

            Effects(world);
            Cameras(world);
            Hud();
            return 0;
        });
    }

    /// <summary>
    /// Adds a MeshRenderer and nothing more; the caller sets the transform and, where needed, the
    /// layer.
    /// </summary>
    private static GameObject Solid(World world, string name, Mesh mesh, Material material)
    {
        var o = new GameObject(world, name);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    private static void Effects(World world)
    {
        var fire = new GameObject(world, "Fire");
        fire.Transform.Position = new Vector3(0, 0.3f, 0);
        fire.Transform.Rotation = Rot.Euler(-90, 0, 0);
        fire.AddComponent<ParticleSystem>(p =>
        {
            // At 120 a second living 0.8 s, about 96 particles are alive once the fire is steady.
            p.EmissionRate = 120f; p.StartLifetime = 0.8f; p.StartSpeed = 3f; p.SpeedSpread = 0.4f; p.StartSize = 0.9f; p.EndSizeFactor = 0.3f;
            p.StartColor = new Color(1f, 0.75f, 0.25f); p.EndColor = new Color(0.9f, 0.15f, 0.05f, 0f); p.ConeAngle = 15f; p.Additive = true;
        });
        var smoke = new GameObject(world, "Smoke");
        smoke.Transform.Position = new Vector3(0, 1.5f, 0);
        smoke.Transform.Rotation = Rot.Euler(-90, 0, 0);
        smoke.AddComponent<ParticleSystem>(p =>
        {
            // Forty a second living 2.5 s adds about 100 to the fire's 96, and this makes up the
            // 200 or so of the scene. Changing a rate or a lifetime changes the load being
            // measured.
            p.EmissionRate = 40f; p.StartLifetime = 2.5f; p.StartSpeed = 1.6f; p.StartSize = 1.2f; p.EndSizeFactor = 3f;
            p.StartColor = new Color(0.3f, 0.3f, 0.32f, 0.7f); p.EndColor = new Color(0.5f, 0.5f, 0.52f, 0f); p.ConeAngle = 20f;
        });
    }

    private static void Cameras(World world)
    {
        var rig = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        // The mask holds every layer but the weapon's, the exact complement of the weapon camera's
        // mask, so the gun is not drawn twice.
        rig.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.CullingMask = ~(1 << GameLayers.Weapon); c.Far = 300f; });
        rig.AddComponent<Orbit>();

        var weaponCam = new GameObject(world, "Weapon Camera");
        weaponCam.Transform.SetParent(rig.Transform, false);
        // Drawn over the main camera's picture: DepthOnly keeps the colours but drops the depth,
        // so scene objects cannot hide the gun. The small near distance keeps parts close to the
        // eye from being cut off.
        weaponCam.AddComponent<Camera>(c => { c.FieldOfView = 45f; c.Depth = 1f; c.ClearFlags = CameraClearFlags.DepthOnly; c.CullingMask = 1 << GameLayers.Weapon; c.Near = 0.05f; });
        var metal = new Material("gun metal", new Color(0.2f, 0.21f, 0.23f));
        var grip = new Material("gun grip", new Color(0.35f, 0.24f, 0.15f));
        var gun = new GameObject(world, "Gun") { Layer = GameLayers.Weapon };
        gun.Transform.SetParent(weaponCam.Transform, false);
        gun.Transform.LocalPosition = new Vector3(0.28f, -0.25f, 0.6f);
        gun.Transform.LocalRotation = Rot.Euler(0, -4, 0);
        Part(world, gun, Mesh.Cube, metal, new Vector3(0, 0, 0.1f), new Vector3(0.09f, 0.12f, 0.5f));
        // The quarter turn about X lays the cylinder's long axis along the gun, so the Y scale of
        // 0.15 sets the barrel's length.
        Part(world, gun, Mesh.Cylinder, metal, new Vector3(0, 0.03f, 0.45f), new Vector3(0.04f, 0.15f, 0.04f), Rot.Euler(90, 0, 0));
        Part(world, gun, Mesh.Cube, grip, new Vector3(0, -0.12f, -0.05f), new Vector3(0.07f, 0.2f, 0.1f), Rot.Euler(-15, 0, 0));
        Part(world, gun, Mesh.Cube, metal, new Vector3(0, -0.1f, 0.12f), new Vector3(0.06f, 0.16f, 0.08f));
        var muzzle = new GameObject(world, "Muzzle") { Layer = GameLayers.Weapon };
        muzzle.Transform.SetParent(gun.Transform, false);
        // On the barrel's axis, at the same y of 0.03, and 0.17 ahead of its centre; move it along
        // with the barrel.
        muzzle.Transform.LocalPosition = new Vector3(0, 0.03f, 0.62f);
        muzzle.AddComponent<Flare>(f => f.Size = 0.2f);
        muzzle.AddComponent<Light>(l => { l.Color = new Color(1f, 0.72f, 0.38f); l.Intensity = 12f; l.Range = 12f; });
        rig.AddComponent<FightFeed>(f => f.Muzzle = muzzle);
    }

    /// <summary>
    /// Position, scale and rotation are relative to the parent. The layer is set here because Solid
    /// leaves it alone, and without it the main camera would draw the part. A null rot means no
    /// rotation, as Quaternion.Identity cannot be a default argument.
    /// </summary>
    private static void Part(World world, GameObject parent, Mesh mesh, Material m, Vector3 pos, Vector3 scale, Quaternion? rot = null)
    {
        var o = Solid(world, "part", mesh, m);
        o.Layer = GameLayers.Weapon;
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = rot ?? Quaternion.Identity;
    }

    private static void Hud()
    {
        var canvas = UiBuilder.Canvas("HUD");
        // Bar returns an inner element, so the Image on its parent is fetched and placed to move
        // the whole bar. The 0.72 agrees with the label's 72, and both are fixed values.
        var health = UiBuilder.Bar(canvas, "Health", 0.72f).transform.Parent!.gameObject.GetComponent<Image>()!;
        // Place takes an anchor as a fraction of the canvas, an offset and a size. Anchor y = 1 is
        // the top, so offsets from there are negative to go inward.
        health.Place(new Vector2(0, 1), new Vector2(30, -30), new Vector2(360, 28));
        UiBuilder.Text(canvas, "HealthLabel", "HEALTH 72", 24f, TextAnchor.MiddleLeft).Place(new Vector2(0, 1), new Vector2(30, -64), new Vector2(300, 30));
        UiBuilder.Text(canvas, "Ammo", "24 / 120", 44f, TextAnchor.MiddleRight).Do(t => t.Bold = true).Place(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(300, 60));
        UiBuilder.Text(canvas, "Kills", "Kills 3 / 15", 30f, TextAnchor.MiddleCenter).Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 40));
        UiBuilder.Image(canvas, "CrossH", color: new Color(1, 1, 1, 0.8f)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 3));
        UiBuilder.Image(canvas, "CrossV", color: new Color(1, 1, 1, 0.8f)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(3, 26));
        UiBuilder.Joystick(canvas, "Joystick").Place(new Vector2(0, 0), new Vector2(60, 60), new Vector2(240, 240));
        string[] actions = ["FIRE", "AIM", "JUMP", "RELOAD", "GRENADE", "MELEE"];
        for (var i = 0; i < actions.Length; i++)
        {
            var b = UiBuilder.Button(canvas, actions[i], actions[i]);
            // Three columns, 170 apart going left, and two rows 100 apart going up, which leaves
            // gaps of 20 between buttons of 150 by 80. GRENADE, i = 4, lands at (-210, 230).
            b.Place(new Vector2(1, 0), new Vector2(-40 - (i % 3) * 170, 130 + (i / 3) * 100), new Vector2(150, 80));
        }
        var cooldown = UiBuilder.Image(canvas, "Cooldown", color: new Color(0.98f, 0.8f, 0.25f, 0.85f));
        cooldown.Type = ImageType.Filled;
        cooldown.FillMethod = FillMethod.Radial360;
        cooldown.FillAmount = 0.62f;
        cooldown.Place(new Vector2(1, 1), new Vector2(-40, -30), new Vector2(90, 90));
        var pause = UiBuilder.Button(canvas, "Pause", "II");
        pause.Place(new Vector2(1, 1), new Vector2(-150, -30), new Vector2(80, 80));
    }

    /// <summary>
    /// Turns hue, saturation and value, each from 0 to 1, into a colour.
    /// </summary>
    private static Color Hsv(float h, float s, float v)
    {
        // The sector of the colour wheel; % 6 brings a hue of 1 back to sector 0. For h = 0.25, s
        // = 0.55 and v = 0.85, h * 6 is 1.5, so i = 1 and f = 0.5, p is 0.383 and q is 0.616, and
        // the result is (0.616, 0.85, 0.383).
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
