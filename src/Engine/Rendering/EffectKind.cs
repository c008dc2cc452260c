namespace Engine.Rendering;

/// <summary>What a presentation event reports to the renderer.</summary>
public enum EffectKind
{
    /// <summary>The player fired: the view kicks by the shot's strength.</summary>
    Shot,

    /// <summary>A bullet struck a surface: particles by its kind, and a mark unless told otherwise.</summary>
    Impact,

    /// <summary>An explosion: fireball, debris, smoke, a scorch and a shake by distance.</summary>
    Blast,

    /// <summary>Where a blast marks the ground: a scorch facing along the direction.</summary>
    Scorch,

    /// <summary>The player was hurt: a small shake.</summary>
    Hurt,

    /// <summary>A magazine is back in its gun (the figure): it is drawn sliding up into place over <see cref="EffectFeed.SeatSeconds"/>.</summary>
    Seat,
}
