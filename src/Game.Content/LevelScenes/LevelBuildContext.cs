using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Flow;

namespace Game.Content.LevelScenes;

/// <summary>
/// What a level scene under construction offers the subsystems that fill it: the controller, the HUD panel,
/// each level's root and start pose. <see cref="Player"/> is set once the player is built.
/// </summary>
public sealed class LevelBuildContext
{
    internal LevelBuildContext(int mode, ULLManager controller, Canvas canvas, GameObject gameplayPanel, Levels[] levels)
    {
        Mode = mode;
        Controller = controller;
        Canvas = canvas;
        GameplayPanel = gameplayPanel;
        Levels = levels;
    }

    /// <summary>1-based mode of this scene.</summary>
    public int Mode { get; }

    public ModePlan ModePlan => LevelCatalog.Mode(Mode);

    public ULLManager Controller { get; }

    /// <summary>The HUD's canvas, sized by the player's HUD size; the pause and result panels sit on a canvas above it.</summary>
    public Canvas Canvas { get; }

    /// <summary>The in-play HUD; touch controls go under it so the result panels hide them.</summary>
    public GameObject GameplayPanel { get; }

    /// <summary>The mode's levels table, level n at n − 1.</summary>
    public Levels[] Levels { get; }

    /// <summary>The player's body, once built.</summary>
    public GameObject? Player { get; set; }

    /// <summary>Root of level n's own content, inactive until that level is played.</summary>
    public GameObject LevelRoot(int level) => Levels[level - 1].level;

    public LevelOutline Plan(int level) => LevelOutline.Of(level);

    private readonly Dictionary<int, Vector2> extents = new();

    /// <summary>Half the width and depth of level n's walkable ground: as populating laid it out, else the bare stage's.</summary>
    public Vector2 Extent(int level) => extents.TryGetValue(level, out var e) ? e : new Vector2(LevelStage.HalfSize);

    public void SetExtent(int level, Vector2 half) => extents[level] = half;
}
