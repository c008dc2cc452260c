namespace Game.Weapons;

/// <summary>What a bullet struck, as far as its sound goes.</summary>
public enum ImpactSurface
{
    Hard,
    Metal,
    Wood,
    Glass,
    Soft,
    Water,
    Flesh,
}
