using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Game.Content.Kit;
using Game.Weapons;
using Game.Weapons.Family;

namespace Game.Content.Weapons.Family;

/// <summary>
/// One weapon of the family under construction: its object in the weapon holder, its model, clip
/// player and two sound sources, and the settings every kind shares.
/// </summary>
public sealed class FamilyFrame
{
    private readonly List<GameObject> worldParts = new();

    public FamilyFrame(Transform holder, WeaponKind kind, int index, GunRigShared shared, Vector3 hip)
    {
        Kind = kind;
        Name = WeaponKinds.Title(kind);
        Shared = shared;
        Hip = hip;
        Weapon = new GameObject($"Weapon{index} {Name}", holder) { Layer = holder.gameObject.Layer };
        Weapon.Transform.LocalPosition = hip;
        Model = FamilyModels.Build(kind, Weapon.Transform);
        Animation = Weapon.AddComponent<Animation>(a => a.PlayAutomatically = false);
        Body = Weapon.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0f; });
        Shot = Weapon.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0f; });
    }

    public WeaponKind Kind { get; }
    public string Name { get; }
    public GunRigShared Shared { get; }
    public Vector3 Hip { get; }
    public GameObject Weapon { get; }
    public Transform Model { get; }
    public Animation Animation { get; }
    public AudioSource Body { get; }
    public AudioSource Shot { get; }

    /// <summary>A part of the model by its path under "Model"; the kind's own model always has it.</summary>
    public GameObject Part(string path) => Model.Find(path)?.gameObject ?? throw new InvalidOperationException($"{Name} has no part {path}");

    public AnimationClip Clip(AnimationClip clip)
    {
        Animation.AddClip(clip);
        return clip;
    }

    /// <summary>A source of its own (servo, engine), beside the two every weapon has.</summary>
    public AudioSource Source() => Weapon.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0f; });

    /// <summary>Where the kind's projectiles start: on the view's own axis, ahead of the body.</summary>
    public GameObject LaunchPoint(Vector3 local) => Prim.Node(Name + " ProjectilePos", Shared.RayFirer.Transform, local, Shared.RayFirer.Layer);

    /// <summary>Drawn by the world's camera rather than the weapon camera (flames reaching into the level).</summary>
    public GameObject InWorld(GameObject part)
    {
        worldParts.Add(part);
        return part;
    }

    /// <summary>Adds the kind's behaviour with the shared settings, then the kind's own.</summary>
    public T Finish<T>(Action<T> configure) where T : FamilyWeapon, new()
    {
        var ready = Clip(GunClips.Ready(Name));
        var hide = Clip(GunClips.Hide(Name));
        var w = Weapon.AddComponent<T>(g =>
        {
            g.normalposition = Hip;
            g.aimposition = new Vector3(0f, -0.085f, Hip.Z - 0.05f);
            g.retractPos = Hip + new Vector3(0.05f, -0.3f, -0.1f);
            g.runposition = Hip + new Vector3(-0.04f, -0.03f, -0.05f);
            g.runYrotation = -30f;
            g.weaponnormalFOV = 50f;
            g.weaponaimFOV = 34f;
            g.myAudioSource = Body;
            g.fireAudioSource = Shot;
            g.readySound = WeaponSounds.Ready;
            g.emptySound = WeaponSounds.Empty;
            g.roofTail = FamilySounds.RoofTail;
            g.openTail = FamilySounds.OpenTail;
            g.readyAnim = ready;
            g.hideAnim = hide;
            g.fireAnimSpeed = 1f;
            g.weaponcamera = Shared.WeaponCamera;
            g.grenadethrower = Shared.GrenadeHand;
            g.smokethrower = Shared.SmokeHand;
            g.meleeweapon = Shared.MeleeHand;
            g.rayfirer = Shared.RayFirer;
            g.player = Shared.Player;
            g.shell = Shared.Shell;
            g.inaccuracy = g.spreadNormal;
            configure(g);
        });
        Model.Parent!.gameObject.AddComponent<AimAlign>(a => a.weapon = w);
        Prim.SetLayerRecursively(Weapon, Weapon.Layer);
        foreach (var p in worldParts) Prim.SetLayerRecursively(p, 0);
        return w;
    }
}
