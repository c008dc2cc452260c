namespace Game.Content.Catalog;

/// <summary>The eight guns of the store, in store order (the level's weapon list follows it). Guns 0 and 1 are free.</summary>
public static class GunCatalog
{
    public const float MaxDamage = 100f;
    public const float MaxRange = 400f;
    public const float MaxInaccuracy = 4f;

    public static readonly GunEntry[] Guns =
    [
        new("P9 PISTOL", 0, 20f, 60f, 3.0f, GunShape.Pistol),
        new("VECTOR SMG", 0, 14f, 80f, 2.6f, GunShape.Smg),
        new("AK-47", 120, 32f, 150f, 2.0f, GunShape.Rifle),
        new("M4 CARBINE", 300, 28f, 180f, 1.2f, GunShape.Carbine),
        new("G36 ASSAULT", 500, 34f, 210f, 1.0f, GunShape.Assault),
        new("SCAR HEAVY", 800, 45f, 230f, 1.4f, GunShape.Battle),
        new("RPG-7", 1200, 100f, 120f, 0.6f, GunShape.Launcher),
        new("M82 SNIPER", 1600, 90f, 400f, 0.2f, GunShape.Sniper),
    ];
}
