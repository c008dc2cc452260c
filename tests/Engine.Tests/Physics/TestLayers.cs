namespace Engine.Tests.Physics;

/// <summary>Layers of the engine's own tests: any numbers above the built-in ones do.</summary>
internal static class TestLayers
{
    public const int Enemy = 9;
    public const int Pickup = 12;
    public const int Debris = 13;
}
