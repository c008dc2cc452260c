using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Game.Messages;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// Casts the bullet rays: pushes bodies, draws the tracer, spawns the impact for the surface and
/// sends "Damage" to enemy hit boxes.
/// </summary>
public class raycastfire : Component
{
    public static raycastfire? instance;

    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public int mask = Physics.DefaultRaycastLayers;
    public int projectilecount = 1;
    public float inaccuracy = 0.1f;
    public Template? lineprefab;
    public GameObject? currentmuzzle;
    public Template? impactnormal;
    public Template? impactblood;
    public Template? impactmetal;
    public Vector3 hitPoint;
    public GameObject? bulletPos;
    public bool isAction;

    /// <summary>A short confirming tick when a round strikes a body, on its own source.</summary>
    public AudioSource? hitSource;
    public AudioClip? hitTick;

    /// <summary>Shots that struck a body so far; the HUD flashes its crosshair when it grows.</summary>
    public int targetHits;

    protected override void Awake()
    {
        instance = this;
        // Tracers and marks for a first burst, built while the level loads rather than on the first shots.
        Pool.Prewarm(lineprefab, 8);
        Pool.Prewarm(impactnormal, 16);
        Pool.Prewarm(impactblood, 8);
        Pool.Prewarm(impactmetal, 8);
    }

    public void fire()
    {
        FightNoise.Make(this, transform.Position);
        for (var i = 0; i < projectilecount; i++) firebullet();
    }

    public void firebullet()
    {
        if (!Cast(inaccuracy, range, out var hit, out var axis)) return;
        hit.Rigidbody?.AddForceAtPosition(axis * force, hit.Point);
        hitPoint = hit.Point;
        DrawTracer(hit.Point);
        var target = HitObject(hit);
        var effect = target.Tag switch
        {
            SurfaceTags.Untagged or SurfaceTags.Concrete or SurfaceTags.NoDecal or SurfaceTags.Wood
                or SurfaceTags.Water or SurfaceTags.Glass => impactnormal,
            SurfaceTags.Metal => impactmetal,
            SurfaceTags.Flesh => impactblood,
            SurfaceTags.HitBox => impactblood,
            _ => null,
        };
        if (target.Tag == SurfaceTags.HitBox)
        {
            targetHits++;
            if (hitSource != null && hitTick != null) hitSource.PlayOneShot(hitTick);
            target.SendMessageUpwards(Msg.Damage, damage, SendMessageOptions.DontRequireReceiver);
        }
        PlaceImpact(effect, hit, target);
        if (effect != null) ImpactFeed.Report(hit, target);
    }

    /// <summary>A short, fixed-spread strike: pushes and marks, never damages.</summary>
    public void fireMelee()
    {
        if (!Cast(0.1f, 3f, out var hit, out var axis)) return;
        hit.Rigidbody?.AddForceAtPosition(axis * 500f, hit.Point);
        var target = HitObject(hit);
        PlaceImpact(target.Tag == SurfaceTags.Flesh ? impactblood : impactnormal, hit, target);
        ImpactFeed.Report(hit, target);
    }

    private bool Cast(float spread, float length, out RaycastHit hit, out Vector3 axis)
    {
        var t = transform;
        axis = t.Forward;
        var a = Rng.Range(-spread, spread);
        var b = Rng.Range(-spread, spread);
        var direction = axis + a * t.Up + b * t.Right;
        return Physics.Raycast(t.Position, direction, out hit, length, mask);
    }

    /// <summary>The object of the body the collider belongs to, or the collider's own object.</summary>
    private static GameObject HitObject(in RaycastHit hit) =>
        hit.Rigidbody != null ? hit.Rigidbody.gameObject : hit.Collider.gameObject;

    private void DrawTracer(Vector3 end)
    {
        if (lineprefab == null) return;
        var line = Pool.Spawn(lineprefab, transform.Position, transform.Rotation).GetComponent<LineRenderer>();
        if (line == null) return;
        var start = currentmuzzle != null ? currentmuzzle.Transform.Position : transform.Position;
        line.SetLine(start, end);
    }

    /// <summary>Faces the effect out of the surface with a random turn and lets it ride on the hit object.</summary>
    private static void PlaceImpact(Template? effect, in RaycastHit hit, GameObject target)
    {
        if (effect == null) return;
        var rotation = Rot.FromToRotation(Vec.Up, hit.Normal) * Rot.AngleAxis(Rng.Range(-90, 90), Vec.Up);
        var copy = Pool.Spawn(effect, hit.Point, rotation, target.Transform);
        // Undo a stretched parent's scale so the mark keeps its own size.
        var s = target.Transform.LossyScale;
        copy.Transform.LocalScale = new Vector3(SafeInverse(s.X), SafeInverse(s.Y), SafeInverse(s.Z));
    }

    private static float SafeInverse(float v) => MathF.Abs(v) < 1e-4f ? 1f : 1f / v;
}
