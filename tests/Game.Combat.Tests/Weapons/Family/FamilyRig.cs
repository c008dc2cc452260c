using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Player;
using Game.Weapons;
using Game.Weapons.Family;
using TestKit;

namespace Game.Combat.Tests.Weapons.Family;

/// <summary>
/// One weapon kind in a bare rig: the player with its selector, a ray looking along +z from the
/// origin, the touch flags, and clips of known length that the configuring test can add to.
/// </summary>
public sealed class FamilyRig<T> where T : FamilyWeapon, new()
{
    public const float ClipLength = 0.2f;

    private Animation animation = null!;

    public FamilyRig(TestWorld w, Action<T, FamilyRig<T>>? configure = null)
    {
        World = w;
        w.Build(() =>
        {
            Flags = w.Create("Flags").AddComponent<weaponBehaviour>();
            Player = w.Create("playerController");
            Player.Tag = "Player";
            Ray = w.Create("RayFirer").AddComponent<raycastfire>();
            Ray.impactnormal = Marker("Impact");
            var o = w.Create("Weapon", Player.Transform);
            animation = o.AddComponent<Animation>(a => a.PlayAutomatically = false);
            var source = o.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
            Weapon = o.AddComponent<T>(g =>
            {
                g.fireAnim = this.Clip("fire");
                g.reloadAnim = this.Clip("reload");
                g.readyAnim = this.Clip("ready");
                g.hideAnim = this.Clip("hide", 0.1f);
                g.fireAnimSpeed = 1f;
                g.myAudioSource = source;
                g.fireAudioSource = source;
                g.fireSound = Sound;
                g.emptySound = Sound;
                g.rayfirer = Ray.gameObject;
                g.player = Player;
                g.spreadNormal = g.spreadAim = 0f;
                configure?.Invoke(g, this);
            });
            Selector = Player.AddComponent<weaponselector>(s => s.Weapons = [o]);
            return 0;
        });
    }

    public static readonly AudioClip Sound = new("sound", new float[480], 1, 48000);

    public TestWorld World { get; }
    public weaponBehaviour Flags { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public raycastfire Ray { get; private set; } = null!;
    public weaponselector Selector { get; private set; } = null!;
    public T Weapon { get; private set; } = null!;

    /// <summary>A clip on the weapon's player, for the configuring test to hand to the kind.</summary>
    public AnimationClip Clip(string name, float length = ClipLength, WrapMode wrap = WrapMode.Once)
    {
        var clip = new AnimationClip(name, length, wrap);
        animation.AddClip(clip);
        return clip;
    }

    /// <summary>Past the selector's first switch and the ready clip.</summary>
    public FamilyRig<T> Ready()
    {
        World.StepSeconds(1.4f);
        return this;
    }

    /// <summary>A template of an empty object that only marks where it was copied.</summary>
    public static Template Marker(string name) => new(name, () => new GameObject(name));

    public int Count(string name)
    {
        var n = 0;
        foreach (var o in World.World.Objects)
            if (!o.IsDestroyed && o.Name == name) n++;
        return n;
    }

    public DamageTarget Target(float distance, float size = 2f) => DamageTarget.Create(World, new Vector3(0f, 0f, distance), size);

    public Collider Wall(float distance) => Solid(World, new Vector3(0f, 0f, distance), new Vector3(6f, 6f, 0.5f));

    public static Collider Solid(TestWorld w, Vector3 at, Vector3 size)
    {
        var o = w.Create("Wall");
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
