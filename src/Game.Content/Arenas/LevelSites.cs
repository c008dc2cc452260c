namespace Game.Content.Arenas;

/// <summary>
/// The place of every level. Each mode's six are different places (a street, a square, a deck…), each with a
/// landmark straight ahead of the start so the first view says where the player is. North (+z) is ahead,
/// and each place keeps within the strip along the walls that the player's props use.
/// </summary>
internal static partial class LevelSites
{
    public static LevelSite For(int mode, int level) => (mode, level) switch
    {
        (1, 1) => MarketStreet,
        (1, 2) => TownSquare,
        (1, 3) => ParkingDeck,
        (1, 4) => ConstructionSite,
        (1, 5) => WarehouseRow,
        (1, 6) => Embassy,
        (2, 1) => Wadi,
        (2, 2) => OasisVillage,
        (2, 3) => Fort,
        (2, 4) => Airstrip,
        (2, 5) => Heights,
        (2, 6) => Palace,
        (3, 1) => MotorPool,
        (3, 2) => Hangar,
        (3, 3) => RadarStation,
        (3, 4) => Barracks,
        (3, 5) => FuelDepot,
        (3, 6) => CommandBunker,
        _ => throw new ArgumentOutOfRangeException(nameof(level), $"No place for level {mode}:{level}."),
    };
}
