using System.Numerics;
using Engine.Audio;
using Engine.Maths;
using Engine.Physics;

namespace Game.Weapons;

public abstract partial class WeaponBase
{
    /// <summary>How high a ceiling, canopy or roof still closes a shot in.</summary>
    private const float RoofReach = 12f;

    /// <summary>The surroundings' answer to a shot: a short, close slap under a roof, a late dull echo in the open.</summary>
    public AudioClip? roofTail;
    public AudioClip? openTail;

    /// <summary>Picks the tail from the level's geometry over the gun, once per shot; it changes nothing but the sound.</summary>
    protected void PlayTail(AudioSource? source)
    {
        if (source == null || roofTail == null || openTail == null) return;
        source.PlayOneShot(Roofed(transform.Position) ? roofTail : openTail);
    }

    /// <summary>Whether the level closes over a point: figures and bodies passing overhead are no roof.</summary>
    public static bool Roofed(Vector3 at) =>
        Physics.Raycast(at, Vec.Up, out _, RoofReach, GameLayers.ShotMask & ~Layers.Mask(GameLayers.Enemy, GameLayers.Ragdoll));
}
