namespace Game.Weapons.Family;

/// <summary>The touch flags a weapon kind reads; what it does not read it takes from the input buttons.</summary>
[Flags]
public enum TouchReads
{
    None = 0,
    Fire = 1,
    Zoom = 2,
    Smoke = 4,
}
