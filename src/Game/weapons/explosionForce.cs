using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Game.Audio;
using Game.Messages;
using Game.Player;

namespace Game.Weapons;

/// <summary>An explosion's effect: a sound, a push on bodies and "Damage" to everything in its radius, the player included.</summary>
public class explosionForce : Component
{
    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    public AudioSource? myaudio;
    public AudioClip[] explodeSounds = [];
    public Vector3 myrotation;

    private static readonly List<Collider> Overlaps = new();

    protected override void Start()
    {
        transform.Rotation = Rot.Euler(myrotation);
        myaudio = GetComponent<AudioSource>();
        Pool.Release(gameObject, waitTime);
        PlayExplosionSound();
        var centre = transform.Position;
        FightNoise.Make(this, centre);
        // A cloud with no reach (the smoke grenade's) is no blast to the eye either.
        if (radius > 0f && damage > 0f) ShowBlast(centre);
        Physics.OverlapSphere(centre, radius, Overlaps);
        // One message per collider: an object with two colliders in reach is hurt twice.
        foreach (var c in Overlaps)
        {
            c.AttachedRigidbody?.AddExplosionForce(power, centre, radius, 3f, ForceMode.Force);
            if (c.gameObject.IsDestroyed) continue;
            if (c.gameObject.CompareTag(SurfaceTags.Player)) IncomingFire.From(centre);
            c.gameObject.SendMessageUpwards(Msg.Damage, damage, SendMessageOptions.DontRequireReceiver);
        }
        Overlaps.Clear();
    }

    private void ShowBlast(Vector3 centre)
    {
        var world = gameObject.World;
        EffectFeed.Push(world, new EffectEvent(EffectKind.Blast, centre, Vec.Up, SurfaceKind.Plain, radius / 5f));
        if (Physics.Raycast(centre + Vec.Up * 0.3f, -Vec.Up, out var ground, 2.5f, GameLayers.ShotMask & ~Layers.Mask(GameLayers.Enemy, GameLayers.Ragdoll)))
            EffectFeed.Push(world, new EffectEvent(EffectKind.Scorch, ground.Point, ground.Normal, SurfaceKind.Plain, radius / 5f, Mark: true));
    }

    /// <summary>Slot 0 keeps the last sound played, so two in a row differ; needs two sounds to pick from.</summary>
    private void PlayExplosionSound()
    {
        if (myaudio == null || explodeSounds.Length < 2) return;
        var n = Rng.Range(1, explodeSounds.Length);
        var clip = explodeSounds[n];
        myaudio.Clip = clip;
        myaudio.Pitch = 0.9f + 0.1f * Rng.Value;
        myaudio.Play();
        SoundCues.Report(this, SoundKind.Explosion, transform.Position, "", "Explosion");
        explodeSounds[n] = explodeSounds[0];
        explodeSounds[0] = clip;
    }
}
