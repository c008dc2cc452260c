namespace Game.Content.Arenas;

/// <summary>
/// The place a level is set in: its name, where along the near wall the player starts, and the landmarks
/// built before the plan's walls and crates fill the rest.
/// </summary>
internal sealed record LevelSite(string Name, float StartX, Action<Layout> Build)
{
    /// <summary>An open yard with nothing but the plan's own walls and crates.</summary>
    public static readonly LevelSite Open = new("Yard", 0f, _ => { });
}
