/*
 * Builds the player rig shared by the weapon tests and exposes its parts as properties. The
 * constructor creates everything inside one Build call, in an order that lets each gun be given
 * the ray, player and hands that already exist. The selector comes last, because it takes the
 * finished gun list. Tests then call Ready, or step the world themselves when the first second
 * matters.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Player;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

/// <summary>
/// A small player rig without the level around it: a body with the selector, a ray that looks
/// along +z from the origin, the touch flags, and guns with short, known clips.
/// </summary>
public sealed class RigFixture
{
    /// <summary>
    /// Tests size their waits from these lengths in seconds, so changing one also shifts the
    /// moments they check.
    /// </summary>
    public const float FireClip = 0.1f;
    public const float ReloadClip = 1f;
    public const float HandClip = 0.5f;

    public RigFixture(TestWorld w, int guns = 1, Action<genericShooter>? configure = null)
    {
        World = w;
        w.Build(() =>
        {
            Flags = w.Create("Flags").AddComponent<weaponBehaviour>();
            Player = w.Create("playerController");
            Player.Tag = "Player";
            Ray = w.Create("RayFirer").AddComponent<raycastfire>();
            // The hands and the ray must exist before the loop below, since Gun copies references
            // to them into each weapon.
            GrenadeHand = Hand("GrenadeHand");
            SmokeHand = Hand("SmokeHand");
            MeleeHand = Hand("MeleeHand");
            var list = new GameObject[guns];
            Guns = new genericShooter[guns];
            for (var i = 0; i < guns; i++)
            {
                // Guns are children of the player, so destroying the player takes them along.
                list[i] = w.Create("Gun" + i, Player.Transform);
                Guns[i] = Gun(list[i], configure);
            }
            Selector = Player.AddComponent<weaponselector>(s => s.Weapons = list);
            return 0;
        });
    }

    public TestWorld World { get; }
    /// <summary>
    /// The null! initializers hold only until the Build callback in the constructor assigns the
    /// real objects.
    /// </summary>
    public weaponBehaviour Flags { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public raycastfire Ray { get; private set; } = null!;
    public weaponselector Selector { get; private set; } = null!;
    public genericShooter[] Guns { get; private set; } = [];
    public GameObject GrenadeHand { get; private set; } = null!;
    public GameObject SmokeHand { get; private set; } = null!;
    public GameObject MeleeHand { get; private set; } = null!;
    public genericShooter Gun0 => Guns[0];

    /// <summary>Past the selector's first transition and the ready clip: the gun is in hand and idle.</summary>
    public RigFixture Ready()
    {
        // The first transition takes 1 s and the ready clip 0.3 s, so 1.6 s leaves a margin of 0.3
        // s.
        World.StepSeconds(1.6f);
        return this;
    }

    private genericShooter Gun(GameObject o, Action<genericShooter>? configure)
    {
        var fire = new AnimationClip(o.Name + " fire", FireClip);
        var reload = new AnimationClip(o.Name + " reload", ReloadClip);
        var ready = new AnimationClip(o.Name + " ready", 0.3f);
        var hide = new AnimationClip(o.Name + " hide", 0.15f);
        o.AddComponent<Animation>(a =>
        {
            // Nothing may play by itself, or a clip could be running before the gun asks for it.
            a.PlayAutomatically = false;
            a.AddClip(fire);
            a.AddClip(reload);
            a.AddClip(ready);
            a.AddClip(hide);
        });
        var source = o.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        return o.AddComponent<genericShooter>(g =>
        {
            g.fireAnim = fire;
            g.reloadAnim = reload;
            g.readyAnim = ready;
            g.hideAnim = hide;
            g.fireAnimSpeed = 1f;
            g.myAudioSource = source;
            // Both roles share one source, so IsPlaying on either is true for a shot as well as
            // for the empty click.
            g.fireAudioSource = source;
            // 4800 samples at 48000 per second make a clip of 0.1 s.
            g.emptySound = new AudioClip("empty", new float[4800], 1, 48000);
            g.rayfirer = Ray.gameObject;
            g.player = Player;
            g.grenadethrower = GrenadeHand;
            g.smokethrower = SmokeHand;
            g.meleeweapon = MeleeHand;
            // Without spread the rays go straight ahead, so tests can expect an exact number of
            // hits.
            g.spreadNormal = 0f;
            g.spreadAim = 0f;
            // This runs last so that a test can override the defaults above, and still before the
            // gun starts, so starting values such as the magazine count take effect.
            configure?.Invoke(g);
        });
    }

    private GameObject Hand(string name)
    {
        var o = World.Create(name);
        o.AddComponent<Animation>(a =>
        {
            a.PlayAutomatically = false;
            a.DefaultClip = new AnimationClip(name + " clip", HandClip);
        });
        // A hand stays hidden until a gun hands over to it.
        o.SetActive(false);
        return o;
    }

    /// <summary>A wall of static colliders tagged "HitBox" across the ray's path.</summary>
    public DamageTarget Target(float distance = 10f) => DamageTarget.Create(World, new Vector3(0f, 0f, distance), 4f);

    public int Count(string name)
    {
        var n = 0;
        foreach (var o in World.World.Objects)
            if (!o.IsDestroyed && o.Name == name) n++;
        return n;
    }

    public static Collider? Solid(TestWorld w, Vector3 at, Vector3 size)
    {
        var o = w.Create("Solid");
        // The position is the centre of the box: at z = 5 with depth 1, the near face is at 4.5.
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
