/*
 * Holds the state that the player's movement, damage and death steps share, and sets it up and
 * tears it down. Awake creates the yaw reference and finds the components, OnEnable publishes the
 * instance, and Start loads the saved coins and cash and sets the standing speed and eye height.
 * Update does nothing until both reference and controller exist, so Awake has to come first.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Persistence;
using Engine.Physics;
using Engine.UI;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// The player's first-person body: walking from the joystick, crouching, jumping, gravity, ladder
/// climbing, body sounds, eye height, the rig's animation parameters, hit points and death.
/// </summary>
public partial class playercontroller : Component
{
    public static playercontroller? instance;

    public bool isULL;
    public bool isTDM;
    /// <summary>
    /// While false, Walk zeroes the horizontal speed; jumps and gravity go on.
    /// </summary>
    public bool respondstoInput = true;
    public GameObject? mycamera;
    public Transform? reference;
    /// <summary>
    /// Used as the upward starting speed, not a height: 2 against gravity 20 rises about 2 * 2 / 40
    /// = 0.1.
    /// </summary>
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    public float nextjump = 1.2f;
    /// <summary>
    /// The health bar is full at 1000, and the health text shows a tenth of this.
    /// </summary>
    public float hitpoints = 1000f;
    public int coins;
    public int cash;
    public Text? coinTxt;
    public Text? cashTxt;
    public Text? healthtext;
    /// <summary>
    /// PlayHurtSound swaps entries at run time, so the order does not last; with fewer than two
    /// clips it plays nothing.
    /// </summary>
    public AudioClip[] hurtsounds = [];
    public RawImage? painflashtexture;
    public float gravity = 20f;
    /// <summary>
    /// Chosen anew by each Walk; while climbing it keeps the last walking value, against which the
    /// climb sound's threshold is measured.
    /// </summary>
    public float speed;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public bool crouching;
    public float normalHeight = 2f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float cameranewpositionY;
    public Vector3 cameranewposition;
    public float cameranextposition;
    public float dampTime = 2f;
    public Vector3 forward = new(0f, 0f, 1f);
    public Vector3 right;
    /// <summary>
    /// Velocity in world space, in units per second; Update multiplies it by the frame time.
    /// </summary>
    public Vector3 moveDirection;
    public Vector3 localvelocity;
    public bool climbladder;
    public Quaternion ladderRotation = Quaternion.Identity;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection;
    public float climbspeed = 2f;
    /// <summary>
    /// Rewritten together with canrun and canrun2 on each grounded frame: true unless crouching.
    /// </summary>
    public bool canclimb = true;
    public Vector3 addVector;
    public bool running;
    public bool canrun = true;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    public Vector3 targetDirection;
    public bool canrun2 = true;
    public Vector3 targetVelocity;
    public float falldamage;
    /// <summary>
    /// Seconds since the feet last left the ground or a ladder.
    /// </summary>
    public float airTime;
    public float falltreshold = 2f;
    public bool prevGrounded;
    public Template? Deadplayer;
    public GameObject? weaponroot;
    public GameObject? head;
    public int mask;
    public CharacterController? controller;
    public playerrotate? rotatescript;
    public weaponselector? inventory;
    public float nextcheck;
    public Joystick? joystick;
    public GameObject? tempDeathPlayer;
    public Image? healthbar;

    // Carried by the level data but read by no behaviour: there is no regeneration.
    public float maxhitpoints = 1000f;
    public float regen = 100f;
    public float alpha;
    public GameObject? recoilCamera;
    public float rotatespeed = 4f;
    public float moveAmount;
    public float smoothSpeed = 2f;
    public float movespeed;
    public bool hideselectedweapon;
    public float temp;

    private Animator? weaponAnimator;
    private Animator? headAnimator;
    private readonly ShownNumber shownHealth = new();

    protected override void Awake()
    {
        // A separate object rather than a child, so turning it leaves the body alone; OnDestroy
        // has to remove it for the same reason.
        reference = new GameObject("reference").Transform;
        weaponAnimator = weaponroot?.GetComponent<Animator>();
        headAnimator = head?.GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        rotatescript = GetComponent<playerrotate>();
        inventory = GetComponent<weaponselector>();
    }

    protected override void OnEnable() => instance = this;

    protected override void Start()
    {
        coins = Prefs.GetInt(PrefKeys.totalCoins);
        cash = Prefs.GetInt(PrefKeys.totalCash);
        if (coinTxt != null) coinTxt.Value = ShownNumber.Format(coins);
        if (cashTxt != null) cashTxt.Value = ShownNumber.Format(cash);
        speed = normalspeed;
        cameranextposition = camerahighposition;
    }

    protected override void OnDestroy()
    {
        // The reference may already be gone, so it is checked before being destroyed.
        if (reference != null && !reference.gameObject.IsDestroyed) Destroy(reference.gameObject);
        // Cleared only if it still points here, so a newer player that took over in OnEnable stays
        // registered.
        if (instance == this) instance = null;
    }
}
