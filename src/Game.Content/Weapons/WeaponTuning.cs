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
