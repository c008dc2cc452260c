using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Our lighting shader: ambient and up to two directional lights per vertex, up to eight point or
/// spot lights (those that reach the surface) per vertex on small objects and per pixel on large
/// ones, emission, exponential-squared fog; instanced, so one draw covers every copy of a mesh with
/// one material. Each combination is its own program, compiled on first use, with the light count
/// fixed in it: a software renderer pays for a loop over a uniform count and for indexing uniform
/// arrays by a variable on every vertex and pixel.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;

    /// <summary>Soft edge of a spot's cone, as a span of the cosine of the angle off its axis.</summary>
    private const float SpotEdge = 0.08f;

    /// <summary>Per texturing: unlit, then per vertex and per pixel with 0 to 8 lights each.</summary>
    private const int Kinds = 1 + 2 * (MaxPoint + 1);

    private readonly LitProgram?[] programs = new LitProgram?[2 * Kinds];
    private readonly Vector4[] position = new Vector4[MaxPoint];
    private readonly Vector4[] colour = new Vector4[MaxPoint];
    private readonly Vector4[] direction = new Vector4[MaxPoint];
    private LightSet? lights;
    private Vector3 ambient, eye;
    private Vector4 fog;
    private int stamp;

    /// <summary>The scene's values for one camera; programs pick them up when first used under it.</summary>
    public void BeginCamera(LightSet cameraLights, Vector3 ambientColour, Vector3 cameraEye, Vector3 fogColour, float fogDensity)
    {
        lights = cameraLights;
        ambient = ambientColour;
        eye = cameraEye;
        // exp(-(density·distance)²) as exp2(-factor·distance²).
        fog = new Vector4(fogColour, fogDensity * fogDensity * MathF.Log2(MathF.E));
        stamp++;
    }

    /// <summary>Readies the variant for one draw, with the given lights of the camera's set, and returns it.</summary>
    public Shader Use(Lighting lighting, byte lightMask, bool textured, Vector3 emission)
    {
        var count = lighting == Lighting.Unlit ? 0 : Pack(lightMask);
        var kind = lighting switch
        {
            Lighting.Unlit => 0,
            Lighting.PerVertex => 1 + count,
            _ => 2 + MaxPoint + count,
        };
        var slot = (textured ? Kinds : 0) + kind;
        var program = programs[slot] ??= new LitProgram(LitSource.VertexOf(lighting, count, textured), LitSource.FragmentOf(lighting, count, textured));
        if (lighting == Lighting.Unlit) return program.Shader;
        if (program.SceneStamp != stamp)
        {
            program.SetScene(ambient, eye, fog, lights!);
            program.SceneStamp = stamp;
        }
        program.SetEmission(emission);
        program.SetPoints(position, colour, direction, count);
        return program.Shader;
    }

    /// <summary>The masked lights in the shader's layout: 1/range² for the falloff, the cone's edge as a slope.</summary>
    private int Pack(byte mask)
    {
        var set = lights!;
        var n = 0;
        for (var i = 0; i < set.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var p = set.PointPosition[i];
            var c = set.PointColor[i];
            position[n] = new Vector4(p.X, p.Y, p.Z, 1f / (p.W * p.W));
            colour[n] = c;
            // A point light's cone starts below −1, so with a slope of 1 no direction falls outside it.
            direction[n] = new Vector4(set.PointDirection[i], c.W < -1.5f ? 1f : 1f / SpotEdge);
            n++;
        }
        return n;
    }

    public void Dispose()
    {
        for (var i = 0; i < programs.Length; i++)
        {
            if (programs[i] is { } p) Raylib.UnloadShader(p.Shader);
            programs[i] = null;
        }
    }
}
