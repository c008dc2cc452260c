/*
 * Extension methods and factories that the dressing tests use to fill a TestWorld with boxes,
 * loose bodies, a player and silent audio clips. Box and Body size their colliders in different
 * ways, which matters once children are attached.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using TestKit;

namespace Game.Combat.Tests.Dressing;

/// <summary>Small builders for the dressing fixtures: level geometry, loose bodies, the player's capsule, test clips.</summary>
internal static class Props
{
    /// <summary>
    /// The size goes into the transform's scale, so children inherit it and their local offsets
    /// stretch with it.
    /// </summary>
    public static GameObject Box(this TestWorld w, string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var o = w.Create(name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
        return o;
    }

    /// <summary>
    /// One unit thick and centred at -0.5, so the walking surface is at y = 0.
    /// </summary>
    public static GameObject Floor(this TestWorld w) => w.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static Rigidbody Body(this TestWorld w, string name, Vector3 at, bool gravity = true)
    {
        var o = w.Create(name);
        o.Transform.Position = at;
        // The collider is sized and the scale left alone; a body at y = 0.25 rests exactly on the
        // floor.
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        return o.AddComponent<Rigidbody>(r => { r.Mass = 1f; r.UseGravity = gravity; });
    }

    public static CharacterController Player(this TestWorld w, Vector3 at)
    {
        var o = w.Create("playerController");
        o.Tag = "Player";
        o.Layer = GameLayers.Player;
        o.Transform.Position = at;
        return o.AddComponent<CharacterController>(c =>
        {
            c.Height = 2f;
            c.Radius = 0.4f;
            // Half the height, which puts the transform's position at the player's feet.
            c.Center = new Vector3(0f, 1f, 0f);
        });
    }

    /// <summary>
    /// A buffer of zeros at 48000 samples a second: the default 0.05 s gives 2400 samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 0.05f) => new(name, new float[(int)(48000 * seconds)], 1, 48000);

    public static AudioClip[] Clips(int n, float seconds = 0.05f)
    {
        var clips = new AudioClip[n];
        for (var i = 0; i < n; i++) clips[i] = Clip("clip" + i, seconds);
        return clips;
    }

    /// <summary>
    /// With PlayOnAwake off, a source that is playing was started by the code under test.
    /// </summary>
    public static AudioSource Source(this GameObject o) => o.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
}
