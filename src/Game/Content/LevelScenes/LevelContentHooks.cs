namespace Game.Content.LevelScenes;

/// <summary>
/// Extension points of the level scenes, set by the subsystems that own the player, the level population and
/// the touch HUD when they register. Each runs while the scene is built, before any component wakes.
/// </summary>
public static class LevelContentHooks
{
    /// <summary>Builds the player and sets <see cref="LevelBuildContext.Player"/>. Unset: a camera stand-in.</summary>
    public static Action<LevelBuildContext>? BuildPlayer { get; set; }

    /// <summary>Builds level <c>level</c> of mode <c>mode</c> under <see cref="LevelBuildContext.LevelRoot"/> (ground, walls, cover, enemies) and may set its record's total and start. Unset: the bare stage.</summary>
    public static Action<LevelBuildContext, int, int>? BuildLevel { get; set; }

    /// <summary>Adds the touch controls and HUD readouts under <see cref="LevelBuildContext.GameplayPanel"/>. Unset: the kill counter, level number and pause button only.</summary>
    public static Action<LevelBuildContext>? BuildHud { get; set; }
}
