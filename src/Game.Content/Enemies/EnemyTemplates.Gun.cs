/*
 * Assembles the rifle an enemy carries and wires it to its firing script. The model, muzzle
 * effects and tracer are made first, because the script is then handed references to them; the
 * shot sound comes last, because it looks that script up on the gun. Build calls this once the
 * body parts are dressed, then takes the script for the brain and the rigid body for the health
 * component from the returned object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Enemies;
using Game.Enemies.AI;

namespace Game.Content.Enemies;

public static partial class EnemyTemplates
{
    private static readonly Color TracerColor = new(1f, 0.82f, 0.35f);

    /// <summary>The enemy's rifle: its own object at the right shoulder, with muzzle, flash, tracer and shot sound.</summary>
    private static GameObject BuildGun(Transform body, AIDifficulty grade, EnemyLook look, DifficultyTuning tune)
    {
        var gun = new GameObject("Gun", body) { Layer = GameLayers.Enemy };
        gun.Transform.LocalPosition = new Vector3(0.34f, 1.44f, 0.42f);
        // Kinematic and animation-driven like the body parts, but given no joint here; the health
        // component receives this body as its gun.
        gun.AddComponent<Rigidbody>(rb => { rb.IsKinematic = true; rb.AnimationDriven = true; });
        var metal = Shapes.Paint(Color.FromHex("#1E1F22"), surface: SurfaceKind.Metal);
        Shapes.Visual(gun.Transform, "Stock", Mesh.Cube, new Vector3(0f, 0f, -0.1f), new Vector3(0.08f, 0.12f, 0.5f), metal);
        Shapes.Visual(gun.Transform, "Barrel", Mesh.Cube, new Vector3(0f, 0.02f, 0.28f), new Vector3(0.04f, 0.04f, 0.3f), metal);
        Shapes.Visual(gun.Transform, "Sight", Mesh.Cube, new Vector3(0f, 0.08f, 0f), new Vector3(0.03f, 0.03f, 0.08f), Shapes.Paint(look.Glow, look.Glow));
        var muzzle = new GameObject("Muzzle", gun.Transform);
        // Just clear of the barrel, which is centred at 0.28 and 0.3 long, so it ends at 0.43.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.45f);
        var flash = Shapes.Visual(muzzle.Transform, "Flash", Mesh.Sphere, Vector3.Zero, new Vector3(0.16f), Shapes.Paint(TracerColor, TracerColor));
        var flashRenderer = flash.GetComponent<MeshRenderer>()!;
        // Flash, flare, light, glint and tracer all start disabled, so a newly built enemy shows
        // none of them.
        flashRenderer.Enabled = false;
        var flashFlare = flash.AddComponent<Flare>(f => { f.Size = 0.45f; f.Color = new Color(1f, 0.85f, 0.5f); });
        flashFlare.Enabled = false;
        var flashLight = flash.AddComponent<Light>(l => { l.Color = new Color(1f, 0.7f, 0.35f); l.Intensity = 2.5f; l.Range = 6f; });
        flashLight.Enabled = false;
        // The wind-up glint: the grade's own light, big enough to catch the eye across the arena.
        var glint = Shapes.Visual(muzzle.Transform, "Glint", Mesh.Sphere, new Vector3(0f, 0.04f, 0.05f), new Vector3(0.2f), Shapes.Paint(look.Glow, look.Glow * 1.5f));
        var glintRenderer = glint.GetComponent<MeshRenderer>()!;
        glintRenderer.Enabled = false;
        var tracerObj = new GameObject("Tracer", gun.Transform);
        var tracer = tracerObj.AddComponent<LineRenderer>(l => { l.Width = 0.05f; l.Color = TracerColor; });
        tracer.Enabled = false;
        gun.AddComponent<AIGunScript>(g =>
        {
            // The player's difficulty scales damage and both spreads; the timing and burst values
            // below come from the grade alone.
            g.damage = grade.Damage * tune.DamageToPlayer;
            g.inaccuracy = grade.Inaccuracy * tune.AimError;
            g.movingSpread = grade.MovingSpread * tune.AimError;
            g.windUp = grade.WindUp;
            g.fireInterval = grade.FireInterval;
            g.burstLength = grade.BurstLength;
            g.burstPause = grade.BurstPause;
            g.muzzle = muzzle.Transform;
            g.tracer = tracer;
            g.flash = flashRenderer;
            g.flashFlare = flashFlare;
            g.flashLight = flashLight;
            g.glint = glintRenderer;
        });
        // Must follow the script's creation, since it writes the audio source and clip into it.
        EnemySounds.AddGunSound(gun);
        return gun;
    }
}
