using System.Numerics;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// One drawn-only particle. <see cref="Age"/> below 0 waits to appear (a smoke column keeps rising after
/// the blast); <see cref="Stretch"/> draws it as a streak along its motion (sparks, splinters).
/// </summary>
internal struct FxParticle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float EndSize;
    public Vector4 Color;
    public Vector4 EndColor;
    public float Gravity;
    public float Drag;
    public float Stretch;
    public FxCell Cell;
    public bool Additive;

    public readonly bool Alive => Age < Life;
    public readonly bool Showing => Age >= 0f && Age < Life;
    public readonly float T => Math.Clamp(Age / Life, 0f, 1f);
}
