using System.Globalization;

namespace Game;

/// <summary>
/// The game's keys in the preference store. The settings screens' options keep theirs in their rows
/// (<c>Game.Flow.SettingsTable</c>) and each mode its progress key in its row of the level catalogue; nothing
/// else names a key.
/// </summary>
public static class PrefKeys
{
    public const string totalCash = "totalCash";
    public const string totalCoins = "totalCoins";
    public const string modeNumber = "modeNumber";
    public const string currentLevelmode = "currentLevelmode";
    public const string LevelNumber = "LevelNumber";
    public const string isSelectedGunNumber = "isSelectedGunNumber";
    public const string isOwned = "isOwned";
    public const string Grenade = "Grenade";
    public const string SmokeGrenade = "SmokeGrenade";
    public const string musicVolume = "musicVolume";
    public const string audioVolume = "audioVolume";
    public const string musicToggle = "musicToggle";
    public const string audioToggle = "audioToggle";
    public const string masterVolume = "masterVolume";
    public const string PrivacyShown = "PrivacyShown";
    /// <summary>1 once the first PLAY has offered the player's difficulty.</summary>
    public const string DifficultyOffered = "DifficultyOffered";
    public const string controlsBinding = "controlsBinding_";
    public const string controlsTaught = "controlsTaught_";

    /// <summary>"currentLevelmode" followed by the mode number, no separator.</summary>
    public static string CurrentLevelMode(int mode) => Composite(currentLevelmode, mode);

    /// <summary>"isOwned" followed by the gun index: "isOwned0" to "isOwned7".</summary>
    public static string IsOwned(int gun) => Composite(isOwned, gun);

    /// <summary>A binding slot: "controlsBinding_" + the action's id + "_" + the slot, as "controlsBinding_fire_0".</summary>
    public static string ControlsBinding(string action, int slot) => controlsBinding + action + "_" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the first level's controls strip has been seen with a device: "controlsTaught_" + the device's name.</summary>
    public static string ControlsTaught(Engine.Inputs.InputDevice device) => controlsTaught + device;

    private static string Composite(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);
}
