/*
 * Compiles one variant's shader, looks up its uniform locations once, and sends values to them.
 * The constructor binds the two extra samplers to fixed texture units. For each draw LitShader
 * calls SetMaterial, then for lit variants SetScene if SceneStamp is out of date, then SetPoints.
 * Uniform values stay in the program between draws, which is why scene values can be sent once per
 * camera.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader and where its uniforms live.</summary>
internal sealed unsafe class LitProgram
{
    /// <summary>
    /// A location is -1 when the variant has no such active uniform; sending has to skip those.
    /// </summary>
    private readonly int emission, ambient, viewPos, fog;
    private readonly int dirCount, dirDirection, dirColor;
    private readonly int pointPosition, pointColor, pointDirection;
    private readonly int surface, surfaceAtlas, shadowMatrix, shadowMap, shadowTexel, rim, grade, saturation;

    public LitProgram(LitVariant variant)
    {
        Shader = Raylib.LoadShaderFromMemory(LitSource.VertexOf(variant), LitSource.FragmentOf(variant));
        // Raylib falls back to its default shader when compiling or linking fails, so getting that
        // id back counts as failure too. Without this check, objects would be drawn with the wrong
        // shader and no error.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lighting shader did not compile (OpenGL 3.3 is needed).");
        // Raylib's instanced draw reads these two slots of Locs itself, so they must be filled
        // under the names the vertex source uses.
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        // Raylib 5.5 feeds the per-instance matrices to the model-matrix location as a vertex attribute.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fog = Raylib.GetShaderLocation(Shader, "fog");
        dirCount = Raylib.GetShaderLocation(Shader, "dirCount");
        dirDirection = Raylib.GetShaderLocation(Shader, "dirDirection");
        dirColor = Raylib.GetShaderLocation(Shader, "dirColor");
        pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        pointDirection = Raylib.GetShaderLocation(Shader, "pointDirection");
        surface = Raylib.GetShaderLocation(Shader, "surface");
        surfaceAtlas = Raylib.GetShaderLocation(Shader, "surfaceAtlas");
        shadowMatrix = Raylib.GetShaderLocation(Shader, "shadowMatrix");
        shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        rim = Raylib.GetShaderLocation(Shader, "rim");
        grade = Raylib.GetShaderLocation(Shader, "grade");
        saturation = Raylib.GetShaderLocation(Shader, "saturation");
        // The atlas and the shadow map stay bound on units of their own, past the ones Raylib uses for a material.
        var atlasUnit = LitShader.AtlasUnit;
        var shadowUnit = LitShader.ShadowUnit;
        // A sampler uniform holds a unit number, not a texture id. It is set once here because the
        // program keeps it.
        Set(surfaceAtlas, &atlasUnit, ShaderUniformDataType.Int);
        Set(shadowMap, &shadowUnit, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    /// <summary>The camera whose scene values this program holds, so they are sent once per camera.</summary>
    public int SceneStamp { get; set; } = -1;

    /// <summary>
    /// Must run again for each camera, and before the first lit draw under it. The values are first
    /// copied to locals because Set needs an address and the properties of the scene have none.
    /// </summary>
    public void SetScene(in LitScene scene, LightSet lights)
    {
        var a = scene.Ambient;
        var e = scene.Eye;
        var f = scene.Fog;
        var g = scene.Grade;
        var s = scene.Saturation;
        var t = scene.ShadowTexel;
        Set(ambient, &a, ShaderUniformDataType.Vec3);
        Set(viewPos, &e, ShaderUniformDataType.Vec3);
        Set(fog, &f, ShaderUniformDataType.Vec4);
        Set(grade, &g, ShaderUniformDataType.Vec4);
        Set(saturation, &s, ShaderUniformDataType.Float);
        Set(shadowTexel, &t, ShaderUniformDataType.Float);
        // The matrix has its own Raylib call and so bypasses Set; it needs its own check for a
        // missing location.
        if (shadowMatrix >= 0) Raylib.SetShaderValueMatrix(Shader, shadowMatrix, scene.ShadowMatrix);
        var nd = lights.DirectionalCount;
        // Sent even when zero, so the vertex loop does not run on the count of an earlier camera.
        Set(dirCount, &nd, ShaderUniformDataType.Int);
        if (nd == 0 || dirDirection < 0) return;
        fixed (Vector3* d = lights.DirDirection, c = lights.DirColor)
        {
            // Only the first nd entries are sent. With one light, slot 1 keeps old values, but the
            // shader's loop stops at dirCount and does not read it.
            Raylib.SetShaderValueV(Shader, dirDirection, d, ShaderUniformDataType.Vec3, nd);
            Raylib.SetShaderValueV(Shader, dirColor, c, ShaderUniformDataType.Vec3, nd);
        }
    }

    /// <summary>
    /// Sent on every use, since draws sharing a program can differ in material. An unlit variant
    /// has no emission or rim, so only the surface cell can reach it.
    /// </summary>
    public void SetMaterial(Vector3 emissionColour, Vector3 rimColour, Vector4 surfaceCell)
    {
        Set(emission, &emissionColour, ShaderUniformDataType.Vec3);
        Set(rim, &rimColour, ShaderUniformDataType.Vec3);
        Set(surface, &surfaceCell, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The arrays must be packed from slot 0, and count must equal the POINTS the variant was
    /// compiled with, as the shader loops over exactly that many. Example: a mask of 0b101 puts
    /// lights 0 and 2 in slots 0 and 1, with count 2.
    /// </summary>
    public void SetPoints(Vector4[] position, Vector4[] colour, Vector4[] direction, int count)
    {
        // A variant with no points has no point uniforms, so there is nothing to send.
        if (count == 0 || pointPosition < 0) return;
        fixed (Vector4* p = position, c = colour, d = direction)
        {
            Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, pointDirection, d, ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>Uniforms a variant compiled out have no location and are skipped.</summary>
    private void Set(int location, void* value, ShaderUniformDataType type)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, type);
    }
}
