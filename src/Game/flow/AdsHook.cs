namespace Game.Flow;

/// <summary>
/// Where the screens meet the ad mediation. The mediation's registration sets <see cref="Requests"/>
/// (forwarding to its controller) and <see cref="CreateMediation"/> (builds the controller's object in the first scene).
/// </summary>
public static class AdsHook
{
    /// <summary>Ad scene id of the menu and the selection screen.</summary>
    public const int MenuScene = 1;

    /// <summary>Ad scene id of gameplay and the level choice.</summary>
    public const int GameplayScene = 2;

    public static IAdRequests Requests { get; set; } = NoAdRequests.Instance;

    /// <summary>Builds the mediation controller's object; called while the first scene is built, after the sound catalogue.</summary>
    public static Action? CreateMediation { get; set; }
}
