namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>Editor label of a row of the ad scene table; no operation reads it.</summary>
    public enum SceneName
    {
        MainMenu = 0,
        LevelSelection = 1,
        PlayerSelection = 2,
        Gameplay = 3,
        Store = 4,
        Paused = 5,
        LevelComplete = 6,
        LevelFail = 7,
        MidScene1 = 8,
        MidScene2 = 9,
        MidScene3 = 10,
    }
}
