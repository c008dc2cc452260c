using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Our lighting shader: ambient and up to two directional lights per vertex (the strongest one
/// shadowed per pixel through the shadow map), up to eight point or spot lights (those that reach
/// the surface) per vertex on small objects and per pixel on large ones, emission, a rim light,
/// surface textures from the atlas, exponential-squared fog, then tone mapping and the colour grade;
/// instanced, so one draw covers every copy of a mesh with one material. Each combination is its own
/// program, compiled when a material that needs it is first seen, with the light count fixed in it: a software renderer pays for a
/// loop over a uniform count and for indexing uniform arrays by a variable on every vertex and pixel.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;

    /// <summary>Texture units the atlas and the shadow map stay bound on (Raylib's material maps use the first twelve).</summary>
    public const int AtlasUnit = 13, ShadowUnit = 14;

    /// <summary>Soft edge of a spot's cone, as a span of the cosine of the angle off its axis.</summary>
    private const float SpotEdge = 0.08f;

    private readonly Dictionary<int, LitProgram> programs = new();
    private readonly Vector4[] position = new Vector4[MaxPoint];
    private readonly Vector4[] colour = new Vector4[MaxPoint];
    private readonly Vector4[] direction = new Vector4[MaxPoint];
    private LightSet? lights;
    private LitScene scene;
    private int stamp;

    /// <summary>The scene's values for one camera; programs pick them up when first used under it.</summary>
    public void BeginCamera(LightSet cameraLights, in LitScene values)
    {
        lights = cameraLights;
        scene = values;
        stamp++;
    }

    /// <summary>exp(-(density·distance)²) as exp2(-factor·distance²), with the fog's colour.</summary>
    public static Vector4 Fog(Vector3 colour, float density) => new(colour, density * density * MathF.Log2(MathF.E));

    /// <summary>Readies a variant for one draw, with the given lights of the camera's set, and returns it.</summary>
    public Shader Use(LitVariant variant, byte lightMask, Vector3 emission, Vector3 rim, Vector4 surface)
    {
        var count = variant.Lighting == Lighting.Unlit ? 0 : Pack(lightMask);
        var program = Program(variant with { Points = count });
        program.SetMaterial(emission, rim, surface);
        if (variant.Lighting == Lighting.Unlit) return program.Shader;
        if (program.SceneStamp != stamp)
        {
            program.SetScene(scene, lights!);
            program.SceneStamp = stamp;
        }
        program.SetPoints(position, colour, direction, count);
        return program.Shader;
    }

    /// <summary>
    /// Builds a variant for every number of lights it can be drawn with, so a new light coming into
    /// view later finds its program ready instead of compiling (and allocating) in the middle of play.
    /// </summary>
    public void Prepare(LitVariant variant)
    {
        var most = variant.Lighting == Lighting.Unlit ? 0 : MaxPoint;
        for (var n = 0; n <= most; n++) Program(variant with { Points = n });
    }

    private LitProgram Program(LitVariant variant)
    {
        if (programs.TryGetValue(variant.Key, out var program)) return program;
        program = new LitProgram(variant);
        programs[variant.Key] = program;
        return program;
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
        foreach (var p in programs.Values) Raylib.UnloadShader(p.Shader);
        programs.Clear();
    }
}
