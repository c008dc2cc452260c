namespace Game.Content;

/// <summary>What a level scene is built with; the game builds everything, a benchmark may leave parts out to measure the rest.</summary>
public sealed record LevelSceneOptions
{
    public static readonly LevelSceneOptions Full = new();

    /// <summary>Each level is the bare stage of its outline: no layout, enemies, dressing or pickups.</summary>
    public bool BareStages { get; init; }

    /// <summary>A body with an eye-height camera instead of the player, its weapons and its HUD controls.</summary>
    public bool StandInPlayer { get; init; }
}
