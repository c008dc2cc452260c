using System.Globalization;

namespace Game;

/// <summary>Every key the game keeps in the preference store, in one place.</summary>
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

    /// <summary>"currentLevelmode" followed by the mode number, no separator.</summary>
    public static string CurrentLevelMode(int mode) => Composite(currentLevelmode, mode);

    /// <summary>"isOwned" followed by the gun index: "isOwned0" to "isOwned7".</summary>
    public static string IsOwned(int gun) => Composite(isOwned, gun);

    private static string Composite(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);
}
