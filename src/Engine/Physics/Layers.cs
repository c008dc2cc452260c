namespace Engine.Physics;

/// <summary>The engine's named layers (0..31) and mask helpers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    /// <summary>Drawn by the weapon camera only.</summary>
    public const int Weapon = 10;
    public const int Ragdoll = 11;
    public const int Pickup = 12;
    public const int Debris = 13;

    private static readonly string[] Names = BuildNames();

    private static string[] BuildNames()
    {
        var names = new string[32];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Player] = "Player";
        names[Enemy] = "Enemy";
        names[Weapon] = "Weapon";
        names[Ragdoll] = "Ragdoll";
        names[Pickup] = "Pickup";
        names[Debris] = "Debris";
        return names;
    }

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers)
        {
            if ((uint)l > 31) throw new ArgumentOutOfRangeException(nameof(layers), l, "Layers run from 0 to 31.");
            mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>The layer with that name, or -1 when there is none.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] != null && string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
