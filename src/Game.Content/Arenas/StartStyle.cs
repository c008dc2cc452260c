namespace Game.Content.Arenas;

/// <summary>How the pickups at a level's start are laid out: each suits some places.</summary>
internal enum StartStyle
{
    /// <summary>The weapons on a rack along one side of the way in (a garage, a hangar).</summary>
    Rack,

    /// <summary>The weapons on a table, the ammunition beside it (a yard, a square).</summary>
    Table,

    /// <summary>The weapons round a stack of crates, as if just unloaded (a truck stop, an airstrip).</summary>
    Crates,

    /// <summary>The weapons on plinths in a wide arc ahead (a parade ground, a courtyard).</summary>
    Arc,

    /// <summary>The weapons on pallets down both sides of the way in (a depot, a warehouse).</summary>
    Pallets,

    /// <summary>The weapons laid out behind a low sandbag wall (an outpost, a bunker).</summary>
    Sandbags,
}
