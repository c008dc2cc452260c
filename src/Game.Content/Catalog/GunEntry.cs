namespace Game.Content.Catalog;

/// <summary>One store gun: name, price, the values the store shows and hands to the weapon, and its display shape.</summary>
public sealed record GunEntry(string Name, int Price, float Damage, float Range, float Inaccuracy, GunShape Shape);
