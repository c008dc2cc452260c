using System.Numerics;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons;

/// <summary>
/// The shared gun frame's parts as single meshes in the unit box their object stretches: detail on the
/// receiver, grip, magazine and rear sight without an object more, so a level's objects stay the same.
/// Each fills the unit box exactly, as the cube it replaces did: the aiming pose is fitted to the parts'
/// bounds, so other bounds would move the gun.
/// </summary>
public static class GunShapes
{
    private static readonly Lazy<Mesh> receiver = new(() => Compound.Build("gun receiver",
    [
        .. Chamfered(new Vector3(0.9f, 1f, 1f), 0.16f, alongY: false),
        // The ejection port's cover proud on the right, the bolt catch on the left, a step where the barrel meets it.
        new Compound.Piece(Mesh.Cube, new Vector3(0.475f, 0.12f, 0.12f), new Vector3(0.05f, 0.34f, 0.28f)),
        new Compound.Piece(Mesh.Cube, new Vector3(-0.475f, 0.05f, -0.2f), new Vector3(0.05f, 0.2f, 0.16f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.05f, 0.47f), new Vector3(0.8f, 0.7f, 0.06f)),
    ]));

    private static readonly Lazy<Mesh> grip = new(() => Compound.Build("gun grip",
    [
        .. Chamfered(new Vector3(0.9f, 1f, 0.86f), 0.22f, alongY: true),
        // A flared heel, a beavertail over the web of the hand, and finger grooves down the front strap.
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.46f, 0f), new Vector3(1f, 0.08f, 1f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, 0.42f, -0.43f), new Vector3(0.8f, 0.16f, 0.14f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, 0.12f, 0.45f), new Vector3(0.8f, 0.1f, 0.1f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.12f, 0.45f), new Vector3(0.8f, 0.1f, 0.1f)),
    ]));

    private static readonly Lazy<Mesh> magazine = new(() => Compound.Build("gun magazine",
    [
        .. Chamfered(new Vector3(0.9f, 1f, 0.9f), 0.18f, alongY: true),
        // The base plate, wider than the body, and the ribs pressed into its sides.
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.46f, 0f), new Vector3(1f, 0.08f, 1f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.1f, -0.12f), new Vector3(1f, 0.7f, 0.12f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.1f, 0.16f), new Vector3(1f, 0.7f, 0.12f)),
    ]));

    /// <summary>The top rail, its back end a notched rear sight: two ears either side of a low gap.</summary>
    private static readonly Lazy<Mesh> rail = new(() => Compound.Build("gun rail",
        new Compound.Piece(Mesh.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(1f, 1f, 0.8f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0f, -0.3f, -0.4f), new Vector3(1f, 0.4f, 0.2f)),
        new Compound.Piece(Mesh.Cube, new Vector3(-0.36f, 0f, -0.44f), new Vector3(0.28f, 1f, 0.12f)),
        new Compound.Piece(Mesh.Cube, new Vector3(0.36f, 0f, -0.44f), new Vector3(0.28f, 1f, 0.12f))));

    public static Mesh Receiver => receiver.Value;
    public static Mesh Grip => grip.Value;
    public static Mesh Magazine => magazine.Value;
    public static Mesh Rail => rail.Value;

    /// <summary>A box about the middle with its four long edges (along y or z) cut at 45°, in the unit box before the object stretches it.</summary>
    private static Compound.Piece[] Chamfered(Vector3 size, float cut, bool alongY)
    {
        var side = cut * MathF.Sqrt(2f);
        var half = size * 0.5f - new Vector3(cut);
        var pieces = new Compound.Piece[6];
        if (alongY)
        {
            pieces[0] = new(Mesh.Cube, Vector3.Zero, size with { X = size.X - 2f * cut });
            pieces[1] = new(Mesh.Cube, Vector3.Zero, size with { Z = size.Z - 2f * cut });
            for (var i = 0; i < 4; i++)
                pieces[2 + i] = new(Mesh.Cube, new Vector3(i % 2 == 0 ? -half.X : half.X, 0f, i < 2 ? -half.Z : half.Z), new Vector3(side, size.Y, side), new Vector3(0f, 45f, 0f));
        }
        else
        {
            pieces[0] = new(Mesh.Cube, Vector3.Zero, size with { X = size.X - 2f * cut });
            pieces[1] = new(Mesh.Cube, Vector3.Zero, size with { Y = size.Y - 2f * cut });
            for (var i = 0; i < 4; i++)
                pieces[2 + i] = new(Mesh.Cube, new Vector3(i % 2 == 0 ? -half.X : half.X, i < 2 ? -half.Y : half.Y, 0f), new Vector3(side, side, size.Z), new Vector3(0f, 0f, 45f));
        }
        return pieces;
    }
}
