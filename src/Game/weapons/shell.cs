using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Randomness;

namespace Game.Weapons;

/// <summary>An ejected casing: clinks on every bounce and removes itself after a while.</summary>
public class shell : Component
{
    public float waitTime = 2f;
    public AudioSource? myAudioSource;
    public AudioClip[] shellsounds = [];
    /// <summary>Layers from which a casing moves to the debris layer on its first bounce, so rays and bodies stop meeting it.</summary>
    public int desiredmask;

    protected override void Start() => Pool.Release(gameObject, waitTime);

    protected override void OnCollisionEnter(Collision collision)
    {
        if ((desiredmask & (1 << gameObject.Layer)) != 0) gameObject.Layer = GameLayers.Debris;
        if (myAudioSource == null || myAudioSource.IsPlaying || shellsounds.Length == 0) return;
        myAudioSource.Clip = shellsounds[Rng.Range(0, shellsounds.Length)];
        myAudioSource.Play();
    }
}
