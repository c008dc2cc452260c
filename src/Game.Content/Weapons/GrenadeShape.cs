using System.Numerics;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons;

/// <summary>A grenade's body: an egg with two grooves, the fuse head on top, the lever down its side and the pin's ring.</summary>
public static class GrenadeShape
{
    private static readonly Lazy<Mesh> held = new(() => Build("grenade held", 0.7f));
    private static readonly Lazy<Mesh> thrown = new(() => Build("grenade", 1.25f));

    /// <summary>Sized for the hand that throws it.</summary>
    public static Mesh Held => held.Value;

    /// <summary>Sized for the one in flight (seen from metres away).</summary>
    public static Mesh Thrown => thrown.Value;

    private static Mesh Build(string name, float s) => Compound.Build(name,
        new Compound.Piece(Mesh.Sphere, Vector3.Zero, new Vector3(0.058f, 0.075f, 0.058f) * s),
        new Compound.Piece(Mesh.Cylinder, new Vector3(0f, 0.012f, 0f) * s, new Vector3(0.061f, 0.002f, 0.061f) * s),
        new Compound.Piece(Mesh.Cylinder, new Vector3(0f, -0.014f, 0f) * s, new Vector3(0.06f, 0.002f, 0.06f) * s),
        new Compound.Piece(Mesh.Cylinder, new Vector3(0f, 0.045f, 0f) * s, new Vector3(0.028f, 0.01f, 0.028f) * s),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, 0.024f, -0.034f) * s, new Vector3(0.017f, 0.06f, 0.009f) * s, new Vector3(12f, 0f, 0f)),
        new Compound.Piece(Mesh.Cylinder, new Vector3(0.024f, 0.048f, 0.004f) * s, new Vector3(0.032f, 0.002f, 0.032f) * s, new Vector3(0f, 0f, 90f)));
}
