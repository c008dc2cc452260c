using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The lights the shader gets this frame: the strongest directional lights, and the point and spot
/// lights whose reach comes nearest the camera. Each drawn object then takes only the point lights
/// that reach it.
/// </summary>
internal sealed class LightSet
{
    /// <summary>
    /// An object this much smaller than the reach of every light on it takes its light and fog per
    /// vertex: over so small a part of a light's pool the vertices catch its shape, and a software
    /// renderer is spared the per-pixel loop. Larger objects are lit per pixel.
    /// </summary>
    public const float VertexLitShare = 0.2f;

    /// <summary>Beyond this radius (floors, walls) fog and light change too much across a face to follow its corners.</summary>
    public const float VertexLitRadius = 4f;

    public readonly Vector3[] DirDirection = new Vector3[LitShader.MaxDirectional];
    public readonly Vector3[] DirColor = new Vector3[LitShader.MaxDirectional];
    private readonly float[] dirStrength = new float[LitShader.MaxDirectional];

    /// <summary>Position and range.</summary>
    public readonly Vector4[] PointPosition = new Vector4[LitShader.MaxPoint];

    /// <summary>Colour times intensity, and the cosine of a spot's half angle (−2 for a point light).</summary>
    public readonly Vector4[] PointColor = new Vector4[LitShader.MaxPoint];
    public readonly Vector3[] PointDirection = new Vector3[LitShader.MaxPoint];
    private readonly float[] pointNearness = new float[LitShader.MaxPoint];

    public int DirectionalCount { get; private set; }
    public int PointCount { get; private set; }

    public void Gather(IReadOnlyList<Light> lights, Vector3 eye)
    {
        DirectionalCount = 0;
        PointCount = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Intensity <= 0f) continue;
            var c = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            if (l.Type == LightType.Directional)
            {
                var slot = Slot(dirStrength, DirectionalCount, -l.Intensity);
                if (slot < 0) continue;
                DirDirection[slot] = l.transform.Forward;
                DirColor[slot] = c;
                if (DirectionalCount < LitShader.MaxDirectional) DirectionalCount++;
            }
            else
            {
                var pos = l.transform.Position;
                var near = Vector3.Distance(pos, eye) - l.Range;
                var slot = Slot(pointNearness, PointCount, near);
                if (slot < 0) continue;
                PointPosition[slot] = new Vector4(pos, MathF.Max(0.01f, l.Range));
                var cosHalf = l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * 0.5f * Mathx.Deg2Rad) : -2f;
                PointColor[slot] = new Vector4(c, cosHalf);
                PointDirection[slot] = l.transform.Forward;
                if (PointCount < LitShader.MaxPoint) PointCount++;
            }
        }
        // The strongest goes first: it is the one that casts shadows.
        if (DirectionalCount == 2 && dirStrength[1] < dirStrength[0])
        {
            (DirDirection[0], DirDirection[1]) = (DirDirection[1], DirDirection[0]);
            (DirColor[0], DirColor[1]) = (DirColor[1], DirColor[0]);
            (dirStrength[0], dirStrength[1]) = (dirStrength[1], dirStrength[0]);
        }
    }

    /// <summary>
    /// The point lights whose reach touches a sphere, as a bit mask, and whether the sphere is large,
    /// or large beside one of them (then it is lit per pixel).
    /// </summary>
    public byte Reaching(Vector3 centre, float radius, out bool perPixel)
    {
        var mask = 0;
        perPixel = radius > VertexLitRadius;
        for (var i = 0; i < PointCount; i++)
        {
            var p = PointPosition[i];
            var range = p.W;
            var reach = range + radius;
            if (Vector3.DistanceSquared(new Vector3(p.X, p.Y, p.Z), centre) >= reach * reach) continue;
            mask |= 1 << i;
            if (radius > range * VertexLitShare) perPixel = true;
        }
        return (byte)mask;
    }

    /// <summary>Keeps the lowest scores: a free slot while there is room, else the slot of the worst score if this one beats it.</summary>
    private static int Slot(float[] scores, int used, float score)
    {
        if (used < scores.Length)
        {
            scores[used] = score;
            return used;
        }
        var worst = 0;
        for (var i = 1; i < scores.Length; i++)
            if (scores[i] > scores[worst]) worst = i;
        if (score >= scores[worst]) return -1;
        scores[worst] = score;
        return worst;
    }
}
