namespace Game.Content.Arenas;

/// <summary>
/// The place a level is set in: its name, where along the near wall the player starts, the landmarks
/// built before the plan's walls and crates fill the rest, and how its start's pickups lie.
/// </summary>
internal sealed record LevelSite(string Name, float StartX, Action<Layout> Build)
{
    /// <summary>How the start's pickups are laid out here.</summary>
    public StartKit Kit { get; init; } = StartKit.Plain;

    /// <summary>An open yard with nothing but the plan's own walls and crates.</summary>
    public static readonly LevelSite Open = new("Yard", 0f, _ => { });
}
