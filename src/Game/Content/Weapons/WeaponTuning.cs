using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>
/// How one store gun handles in the level; its name, damage and range come from the store's table.
/// The clip lengths set the rate of fire (fire clip over its speed) and the reload time.
/// </summary>
public sealed record WeaponTuning(
    float SpreadNormal,
    float SpreadAim,
    int Magazine,
    int Reserve,
    int Pellets,
    float FireTime,
    float ReloadTime,
    float Kick,
    GunLook Look,
    ShotTone Tone);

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

/// <summary>Recipe numbers of the gun's shot sound.</summary>
public sealed record ShotTone(float Body, float Tail, float Thump, int Seed);
