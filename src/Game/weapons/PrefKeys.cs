namespace Game.Weapons;

/// <summary>Stored keys the guns and the selector read and write.</summary>
public static class PrefKeys
{
    public const string Grenade = "Grenade";
    public const string SmokeGrenade = "SmokeGrenade";
    public const string SelectedGun = "isSelectedGunNumber";
}
