namespace Game.Flow;

/// <summary>
/// Which player's difficulty a level is played at: the saved choice, or the one given for a single run, fixed when
/// a level starts so a change in the settings waits for the next level.
/// </summary>
public static class GameDifficulty
{
    /// <summary>A choice for this run only (the command line's); never saved.</summary>
    public static PlayerDifficulty? ForThisRun { get; set; }

    /// <summary>What the next level will be played at.</summary>
    public static PlayerDifficulty Chosen => ForThisRun ?? (PlayerDifficulty)SettingsTable.Difficulty.Index;

    /// <summary>What the level being played was started at.</summary>
    public static PlayerDifficulty InForce { get; private set; } = PlayerDifficulty.Normal;

    /// <summary>A level is starting: it keeps the difficulty chosen now until it ends.</summary>
    public static void StartLevel() => InForce = Chosen;

    public static string Title(PlayerDifficulty d) => d switch
    {
        PlayerDifficulty.Easy => "EASY",
        PlayerDifficulty.Hard => "HARD",
        _ => "NORMAL",
    };

    public static void Forget() => InForce = PlayerDifficulty.Normal;
}
