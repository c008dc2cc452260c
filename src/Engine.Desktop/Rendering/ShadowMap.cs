using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: a depth texture seen from the sun over a square that follows the camera
/// (centred ahead of it, moved in whole texels so edges do not crawl as the player walks), and the
/// depth-only program that draws casters into it.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    internal const string DepthVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        {{LitSource.InstanceInput}}
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>How far behind the square's centre, towards the sun, casters are still caught.</summary>
    public const float Depth = 120f;

    private uint framebuffer;
    private uint depthTexture;

    public ShadowMap()
    {
        Program = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        Program.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Program, "mvp");
        Program.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Program, "instanceTransform");
    }

    public Shader Program { get; }
    public int Size { get; private set; }
    public uint Texture => depthTexture;
    public uint Framebuffer => framebuffer;

    /// <summary>The square's half width and centre, and the sun's pose over it, for the current frame.</summary>
    public float Radius { get; private set; }
    public Vector3 Centre { get; private set; }
    public Quaternion Rotation { get; private set; }

    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }

    /// <summary>World to shadow-map clip space, in Raylib's layout, for the lighting shader.</summary>
    public Matrix4x4 WorldToClip => Raymath.MatrixMultiply(View, Projection);

    /// <summary>Makes the depth texture this size (once, or again when the preset changes); false if the driver refuses.</summary>
    public bool Ensure(int size)
    {
        if (size == Size && framebuffer != 0) return true;
        Release();
        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Release();
            return false;
        }
        GlNative.MakeShadowComparison(depthTexture);
        Size = size;
        return true;
    }

    /// <summary>Aims the map: the sun shining along <paramref name="sunDirection"/> over a square of <paramref name="reach"/> ahead of the eye.</summary>
    public void Fit(Vector3 sunDirection, Vector3 eye, Vector3 forward, float reach)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var radius = reach * 0.6f;
        var centre = eye + flat * (reach * 0.4f);
        var dir = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = LookRotation(dir, up);
        // Whole texels in the sun's frame: the map's grid stays put on the ground while the square moves.
        var texel = 2f * radius / Math.Max(1, Size);
        var local = Vector3.Transform(centre, Quaternion.Inverse(rotation));
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        centre = Vector3.Transform(local, rotation);
        Radius = radius;
        Centre = centre;
        Rotation = rotation;
        View = RaylibFrame.View(centre - dir * Depth, rotation);
        Projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.5f, Depth + radius * 2f);
    }

    /// <summary>A rotation whose forward (+z) is <paramref name="forward"/>.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var realUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, realUp.X, realUp.Y, realUp.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private void Release()
    {
        // Unloading the framebuffer deletes the depth texture attached to it as well.
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        framebuffer = 0;
        depthTexture = 0;
        Size = 0;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(Program);
    }
}
