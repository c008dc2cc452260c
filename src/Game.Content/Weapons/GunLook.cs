using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>Shape and colours of a gun model built from boxes and cylinders.</summary>
public sealed record GunLook(
    float BodyLength,
    float BodyHeight,
    float BarrelLength,
    float BarrelRadius,
    float StockLength,
    float MagazineLength,
    bool Scope,
    Color Metal,
    Color Trim,
    Vector3 HipPosition);
