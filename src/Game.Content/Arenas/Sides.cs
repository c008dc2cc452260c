namespace Game.Content.Arenas;

/// <summary>Sides of a box on the ground plan: north is +z, east is +x.</summary>
[Flags]
public enum Sides
{
    None = 0,
    North = 1,
    South = 2,
    East = 4,
    West = 8,
}
