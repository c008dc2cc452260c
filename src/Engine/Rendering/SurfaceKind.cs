namespace Engine.Rendering;

/// <summary>What a surface is made of; a renderer gives each kind its own texture and finish. Plain is colour alone.</summary>
public enum SurfaceKind
{
    Plain,
    Concrete,
    Brick,
    Plaster,
    Asphalt,
    Sand,
    Rock,
    Grass,
    Gravel,
    Metal,
    PaintedMetal,
    Wood,
    PaintedWood,
    Cloth,
    Camouflage,
    Skin,
    Glass,
}
