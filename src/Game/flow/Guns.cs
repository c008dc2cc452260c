using Engine.Core;

namespace Game.Flow;

/// <summary>One gun of the store: name, display model, price and the values the level gives the weapon.</summary>
public sealed class Guns
{
    public string GunName = "";
    public Template GunPrefab = null!;
    public int GunPrice;
    public float Demage;
    public float inaccuracy;
    public float range;
    public bool isOwned;
    public bool isSelected;
}
