using Engine.Audio;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// Owns the level's hand-held weapons: keeps one shown, switches cyclically on the next button,
/// keeps each weapon's reserve, the grenade counters and the crosshair.
/// </summary>
public partial class weaponselector : Component
{
    public static weaponselector? instance;

    public GameObject[] Weapons = [];
    public bool[] HaveWeapons = [];
    public int[] WeaponsAmmo = [];
    public int grenade;
    public int smokeGrenade;
    public float lastGrenade;
    public float lastSmokeGrenade;
    public float selectInterval = 2f;
    public float nextselect = 2f;
    public int previousWeapon;
    public AudioClip? switchsound;
    public AudioSource? myaudioSource;
    public bool canswitch = true;
    public bool hideweapons;
    public bool oldhideweapons;
    public Text? ammotext;
    public Text? grenadetext;
    public Text? smokeGrenadetext;
    public int currentammo = 10;
    public GameObject? AIM;
    public int oldAmmo = -1;
    public int oldTotalAmmo = -1;
    public int currentweapon;
    public playercontroller? playercontrol;
    public Button? nextBtn;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds HideDelay = new(0.15f);
    private readonly ShownNumber shownMagazine = new();
    private readonly ShownNumber shownReserve = new();
    private Text? reserveText;

    /// <summary>The card holding the magazine and reserve texts; hidden while a weapon without rounds is in hand.</summary>
    public GameObject? AmmoPanel { get; set; }

    protected override void Awake()
    {
        instance = this;
        playercontrol = GetComponent<playercontroller>();
        foreach (var w in Weapons) w?.SetActive(false);
        if (!Prefs.HasKey(PrefKeys.SmokeGrenade)) Prefs.SetInt(PrefKeys.SmokeGrenade, 10);
        if (!Prefs.HasKey(PrefKeys.Grenade)) Prefs.SetInt(PrefKeys.Grenade, 15);
        grenade = Prefs.GetInt(PrefKeys.Grenade);
        smokeGrenade = Prefs.GetInt(PrefKeys.SmokeGrenade);
        if (grenadetext != null) grenadetext.Value = ShownNumber.Format(grenade);
        if (smokeGrenadetext != null) smokeGrenadetext.Value = ShownNumber.Format(smokeGrenade);
        currentweapon = 0;
        canswitch = true;
        HaveWeapons = new bool[Weapons.Length];
        Array.Fill(HaveWeapons, true);
        if (WeaponsAmmo.Length == 0) WeaponsAmmo = new int[Weapons.Length];
    }

    /// <summary>The store hand-over runs first, so the gun taken into play is the one shown.</summary>
    protected override void Start()
    {
        var handOver = GameObject.FindObjectOfType<GunStoreIntegrateManager>();
        handOver?.HandOver();
        StartCoroutine(selectWeapon(currentweapon));
    }

    /// <summary>Indexes come from pickups, buttons and the store; one outside the list is refused with a warning.</summary>
    public bool IsWeaponIndex(int index, string caller)
    {
        if (index >= 0 && index < Weapons.Length) return true;
        Engine.Diagnostics.Log.Warning($"{caller}: weapon index {index} is outside the weapon list (0..{Weapons.Length - 1}); ignored.");
        return false;
    }

    public void showAIM(bool show) => AIM?.SetActive(show);

    public void playSwithSound()
    {
        if (myaudioSource != null && switchsound != null) myaudioSource.PlayOneShot(switchsound, 1f);
    }

    /// <summary>Shown magazine and reserve of the weapon in hand, written only when they change.</summary>
    public void ShowAmmo(int magazine, int reserve)
    {
        AmmoPanel?.SetActive(true);
        shownMagazine.Show(ammotext, magazine);
        shownReserve.Show(reserveText, reserve);
    }

    /// <summary>A blade, bat, saw or lamp counts nothing: the ammo card goes instead of reading "0/0".</summary>
    public void ShowNoAmmo() => AmmoPanel?.SetActive(false);

    /// <summary>The text beside <see cref="ammotext"/> that shows the reserve.</summary>
    public Text? ReserveText
    {
        get => reserveText;
        set => reserveText = value;
    }
}
