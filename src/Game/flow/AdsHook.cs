namespace Game.Flow;

/// <summary>Where the screens meet the ad mediation: the controller by default, a recorder in tests.</summary>
public static class AdsHook
{
    /// <summary>Ad scene id of the menu and the selection screen.</summary>
    public const int MenuScene = 1;

    /// <summary>Ad scene id of gameplay and the level choice.</summary>
    public const int GameplayScene = 2;

    public static IAdRequests Requests { get; set; } = MediationAdRequests.Instance;
}
