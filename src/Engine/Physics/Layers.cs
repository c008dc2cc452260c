namespace Engine.Physics;

/// <summary>The engine's built-in layers and mask helpers; a game numbers its own layers from 8 up.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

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
}
