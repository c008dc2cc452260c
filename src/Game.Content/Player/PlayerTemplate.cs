using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Catalog;
using Game.Content.Kit;
using Game.Content.Weapons;
using Game.Content.Weapons.Family;
using Game.Player;
using Game.Weapons;

namespace Game.Content.Player;

/// <summary>
/// The player: a capsule mover with the body's yaw look, a camera rig with the touch and pitch
/// looks, the weapon holder with sway and its own camera, the eight guns, the grenade, smoke and
/// knife hands, and the body sounds.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "playerController";
    public const float EyeHeight = 1.75f;

    public static readonly Template Template = new(Name, Build);

    // Parts are made in this order on purpose: creation order is the order their components step in.
    private static GameObject Build()
    {
        var player = new GameObject(Name) { Tag = SurfaceTags.Player, Layer = GameLayers.Player };
        player.AddComponent<CharacterController>(c =>
        {
            c.Height = 2f;
            c.Radius = 0.4f;
            c.Center = new Vector3(0f, 1f, 0f);
        });
        var body = player.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Volume = 0.6f; });
        var voice = player.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Volume = 0.9f; });
        var camera = CameraRig(player, out var rayFirer);
        var (weaponCamera, weaponRoot, holder) = WeaponRig(camera);
        var head = Prim.Node("Head", player.Transform, new Vector3(0f, EyeHeight, 0f));
        head.AddComponent<Animator>(a => a.Controller = PlayerMotion.Head);
        var weapons = Guns(player, holder, weaponCamera, rayFirer);
        Controller(player, camera, weaponRoot, head, weapons, body, voice);
        return player;
    }

    /// <summary>The eye: main camera with the touch and pitch looks, the listener, and the ray the guns fire along.</summary>
    private static GameObject CameraRig(GameObject player, out GameObject rayFirer)
    {
        var camera = Prim.Node("Main Camera", player.Transform, new Vector3(0f, EyeHeight, 0f));
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = Flow.DesktopSettings.Scaled(Flow.DesktopSettings.AuthoredFieldOfView);
            c.Near = 0.05f;
            c.CullingMask = ~Layers.Mask(GameLayers.Weapon);
        });
        camera.AddComponent<AudioListener>();
        // Touch look first: the pitch look on the same object then takes the vertical drag.
        camera.AddComponent<SmoothMouseLook>(l => l.sensitivity = 0.22f);
        camera.AddComponent<camerarotate>();
        rayFirer = Prim.Node("RayFirer", camera.Transform, Vector3.Zero);
        var tick = rayFirer.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0f; s.Volume = 0.45f; });
        rayFirer.AddComponent<raycastfire>(r =>
        {
            r.hitSource = tick;
            r.hitTick = WeaponSounds.HitTick;
            r.mask = GameLayers.ShotMask;
            r.lineprefab = WeaponEffects.Tracer;
            r.impactnormal = WeaponEffects.ImpactNormal;
            r.impactmetal = WeaponEffects.ImpactMetal;
            r.impactblood = WeaponEffects.ImpactBlood;
        });
        return camera;
    }

    /// <summary>The weapon layer's own camera, drawn over the world, and the swaying holder the guns hang from.</summary>
    private static (Camera WeaponCamera, GameObject WeaponRoot, GameObject Holder) WeaponRig(GameObject camera)
    {
        var weaponCamera = Prim.Node("WeaponCamera", camera.Transform, Vector3.Zero).AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.Near = 0.01f;
            c.Far = 10f;
            c.Depth = 1f;
            c.ClearFlags = CameraClearFlags.DepthOnly;
            c.CullingMask = Layers.Mask(GameLayers.Weapon);
        });
        var weaponRoot = Prim.Node("WeaponRoot", camera.Transform, Vector3.Zero, GameLayers.Weapon);
        weaponRoot.AddComponent<Animator>(a => a.Controller = PlayerMotion.WeaponRig);
        var holder = Prim.Node("WeaponHolder", weaponRoot.Transform, Vector3.Zero, GameLayers.Weapon);
        holder.AddComponent<gunsway>(s => s.root = camera.Transform);
        return (weaponCamera, weaponRoot, holder);
    }

    /// <summary>The grenade, smoke and knife hands, then the eight store guns in the store's order.</summary>
    private static GameObject[] Guns(GameObject player, GameObject holder, Camera weaponCamera, GameObject rayFirer)
    {
        var grenadeHand = PlayerHands.Thrower(holder.Transform, "GrenadeHand", WeaponEffects.Grenade, Color.FromHex("#4f5a2c"), player);
        var smokeHand = PlayerHands.Thrower(holder.Transform, "SmokeHand", WeaponEffects.SmokeGrenade, Color.FromHex("#9aa0a6"), player);
        var meleeHand = PlayerHands.Knife(holder.Transform, rayFirer);
        var shared = new GunRigShared(weaponCamera, rayFirer, player, grenadeHand, smokeHand, meleeHand, WeaponEffects.Shell);
        var weapons = new GameObject[LevelWeapons.Weapons.Length];
        // Gun 6 is the rocket launcher in every level; building a store gun there would only be thrown away.
        for (var i = 0; i < weapons.Length; i++)
            weapons[i] = i == WeaponKinds.StoreLauncher
                ? WeaponKinds.Build(WeaponKind.Rpg, holder.Transform, i, shared)
                : GunRig.Build(holder.Transform, GunCatalog.Guns[i], LevelWeapons.Weapons[i], i, shared);
        return weapons;
    }

    /// <summary>The body's yaw look, the weapon selector and the player controller with its sounds.</summary>
    private static void Controller(GameObject player, GameObject camera, GameObject weaponRoot, GameObject head, GameObject[] weapons, AudioSource body, AudioSource voice)
    {
        var switchSource = player.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        player.AddComponent<playerrotate>();
        player.AddComponent<weaponselector>(w =>
        {
            w.Weapons = weapons;
            w.switchsound = WeaponSounds.Switch;
            w.myaudioSource = switchSource;
        });
        player.AddComponent<playercontroller>(p =>
        {
            p.isULL = true;
            p.mycamera = camera;
            p.hurtsounds = PlayerSounds.Hurt();
            p.myAudioSource = body;
            p.myAudioSource2 = voice;
            p.walkloop = PlayerSounds.WalkLoop;
            p.runloop = PlayerSounds.RunLoop;
            p.crouchloop = PlayerSounds.CrouchLoop;
            p.climbloop = PlayerSounds.ClimbLoop;
            p.jumpclip = PlayerSounds.Jump;
            p.landclip = PlayerSounds.Land;
            p.jumpHeight = 7f;
            p.falldamage = 25f;
            p.Deadplayer = DeadPlayer;
            p.weaponroot = weaponRoot;
            p.head = head;
            p.mask = Layers.Mask(Layers.Default);
        });
        player.AddComponent<FootstepSurface>(f =>
        {
            f.body = player.GetComponent<playercontroller>();
            f.walk = PlayerSounds.WalkBySurface();
            f.run = PlayerSounds.RunBySurface();
            f.crouch = PlayerSounds.CrouchBySurface();
        });
    }

    /// <summary>Left where the player fell: the body on the ground and a camera that keeps it in view.</summary>
    public static readonly Template DeadPlayer = new("DeadPlayer", () =>
    {
        var root = new GameObject("DeadPlayer");
        var body = Prim.Part("Body", root.Transform, Mesh.Capsule, Prim.Mat(Color.FromHex("#4a5238"), surface: SurfaceKind.Camouflage), new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.9f, 0.7f), new Vector3(0f, 0f, 90f));
        var camera = Prim.Node("Main Camera", root.Transform, new Vector3(0f, 3.2f, -3f));
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalRotation = Engine.Maths.Rot.Euler(45f, 0f, 0f);
        camera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        camera.AddComponent<AudioListener>();
        camera.AddComponent<smoothLookAt>(s =>
        {
            s.target = body.Transform;
            s.damping = 2f;
        });
        return root;
    });
}
