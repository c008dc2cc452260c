namespace Game;

/// <summary>Tags that choose a bullet's impact; "HitBox" marks an enemy body part.</summary>
public static class SurfaceTags
{
    public const string Untagged = "Untagged";
    public const string Concrete = "concrete";
    public const string NoDecal = "nodecal";
    public const string Wood = "wood";
    public const string Water = "water";
    public const string Glass = "glass";
    public const string Metal = "metal";
    public const string Flesh = "flesh";
    public const string HitBox = "HitBox";
    public const string Player = "Player";
}
