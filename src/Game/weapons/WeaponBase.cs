using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// What every hand-held weapon of the rig shares: poses and fields of view, magazine and reserve,
/// the reload timeline, shells and muzzle flash, and the hand-offs to the grenade, smoke and melee
/// hands. A weapon kind supplies its attack and the order of its frame step.
/// </summary>
public abstract partial class WeaponBase : Component
{
    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public float aimFOV = 45f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public float weaponaimFOV = 20f;
    public float speed = 1f;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public AudioClip? reloadSound;

    /// <summary>A lighter click under the last <see cref="lastRounds"/> shots of a magazine, so running low is heard.</summary>
    public AudioClip? lastRoundsClick;
    public int lastRounds = 3;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public float recoil;
    public AnimationClip? fireAnim;
    public AnimationClip? reloadAnim;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public float fireAnimSpeed = 1.1f;
    public Template? shell;
    public GameObject? shellPos;
    public float shellejectdelay;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public GameObject? muzzle;
    public GameObject? muzzlesmoke;
    public GameObject? clipShell;
    public Camera? weaponcamera;
    public GameObject? recoilCamera;
    public float runXrotation = 20f;
    public float runYrotation;
    public Vector3 runposition;
    public float nextField;
    public float weaponnextfield;
    public Vector3 wantedrotation;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public bool retract;
    public bool isreloading;
    public GameObject? grenadethrower;
    public GameObject? smokethrower;
    public GameObject? meleeweapon;
    public GameObject? rayfirer;
    public GameObject? player;
    public raycastfire? weaponfirer;
    public playercontroller? playercontrol;
    public weaponselector? inventory;
    public Animation? myanimation;

    protected override void Awake()
    {
        weaponfirer = rayfirer?.GetComponent<raycastfire>();
        playercontrol = player?.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
    }

    /// <summary>First enable: the scene's magazine count is the magazine size.</summary>
    protected override void Start()
    {
        clipSize = currentammo;
        if (weaponfirer != null) weaponfirer.bulletPos = GameObject.FindWithTag("bulletPos");
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    /// <summary>Ready sequence on every show; also the "doNormal" message.</summary>
    public virtual void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        weaponfirer ??= rayfirer?.GetComponent<raycastfire>();
        CopyIntoRay();
        if (inventory == null)
        {
            inventory = player?.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(ammo);
        }
        inventory?.showAIM(false);
        myanimation?.Stop();
        RecoverFromCutHandOff();
        if (isreloading)
        {
            // Hiding the gun stopped its reload routines half-way: start the reload over.
            isreloading = false;
            reload();
            return;
        }
        clipShell?.SetActive(true);
        PlayOn(myAudioSource, readySound);
        PlayClip(readyAnim);
        canaim = canfire = true;
        inventory?.showAIM(true);
    }

    public void doNormal() => onstart();
    public void doRetract() => PlayClip(hideAnim);
    public virtual void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    protected void CopyIntoRay()
    {
        if (weaponfirer == null) return;
        weaponfirer.inaccuracy = inaccuracy;
        weaponfirer.damage = damage;
        weaponfirer.range = range;
        weaponfirer.force = force;
        weaponfirer.projectilecount = projectilecount;
    }

    protected bool AnyClipPlaying => myanimation != null && myanimation.IsPlaying;

    protected void PlayClip(AnimationClip? clip)
    {
        if (clip != null) myanimation?.Play(clip.Name);
    }

    /// <summary>Plays a clip from the start on a source, once, at full volume.</summary>
    protected static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null) return;
        source.Clip = clip;
        source.Loop = false;
        source.Volume = 1f;
        source.Play();
    }
}
