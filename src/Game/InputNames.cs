/*
 * Holds the strings that identify each input, so code that reads a button or axis shares one
 * spelling with whatever defines it; a changed value must match on both sides.
 */
namespace Game;

/// <summary>Names of the input buttons and axes the player and the guns read.</summary>
public static class InputNames
{
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Aim = "Aim";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Reload = "Reload";
    /// <summary>
    /// The preference store has keys with this same text and the next one's; they are separate
    /// constants, so changing one leaves the other alone.
    /// </summary>
    public const string Grenade = "Grenade";
    public const string SmokeGrenade = "SmokeGrenade";
    public const string ThrowGrenade = "ThrowGrenade";
    public const string Melee = "Melee";
    public const string Action = "Action";
    public const string NextWeapon = "NextWeapon";
    public const string PreviousWeapon = "PreviousWeapon";
    public const string LastWeapon = "LastWeapon";
    public const string AutoFire = "AutoFire";
    public const string Pause = "Pause";

    /// <summary>"Weapon1" to "Weapon9": the number keys.</summary>
    public static readonly string[] WeaponKeys = ["Weapon1", "Weapon2", "Weapon3", "Weapon4", "Weapon5", "Weapon6", "Weapon7", "Weapon8", "Weapon9"];
    /// <summary>
    /// Unlike the names above, the two mouse names contain a space, which is part of the string.
    /// </summary>
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
}
