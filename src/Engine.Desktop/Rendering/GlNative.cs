using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The OpenGL calls Raylib does not expose: clearing only the depth buffer, so a second camera can
/// draw over the first (the weapon over the world), handing queued commands to the renderer (and waiting for them), the
/// renderer's name, multisampling off, and a depth texture made a filtered shadow comparison with a
/// slope bias while it is drawn.
/// </summary>
internal static partial class GlNative
{
    private const string Library = "opengl";
    private const uint DepthBufferBit = 0x00000100;
    private const uint RendererName = 0x1F01;
    private const uint MultisampleCap = 0x809D;
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    private const uint WrapS = 0x2802, WrapT = 0x2803, ClampToBorder = 0x812D, BorderColor = 0x1004;
    private const uint CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    private const uint PolygonOffsetFill = 0x8037;

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var c in candidates)
            if (NativeLibrary.TryLoad(c, out var handle)) return handle;
        return IntPtr.Zero;
    }

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    public static void ClearDepth() => Clear(DepthBufferBit);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    public static void DisableMultisample() => Disable(MultisampleCap);

    public static void Multisample(bool on)
    {
        if (on) Enable(MultisampleCap);
        else Disable(MultisampleCap);
    }

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    /// <summary>Waits until every queued command is drawn: a software renderer's frame cost is known only then.</summary>
    [LibraryImport(Library, EntryPoint = "glFinish")]
    public static partial void Finish();

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    /// <summary>The renderer of the current context, such as "llvmpipe (LLVM 15.0.7, 256 bits)".</summary>
    public static string Renderer() => Marshal.PtrToStringAnsi(GetString(RendererName)) ?? "";

    [LibraryImport(Library, EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(uint target, uint name, int value);

    [LibraryImport(Library, EntryPoint = "glTexParameterfv")]
    private static unsafe partial void TexParameter(uint target, uint name, float* values);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    private static partial void PolygonOffset(float factor, float units);

    /// <summary>
    /// Makes a depth texture a shadow map: lookups compare against it with bilinear filtering (four
    /// comparisons blended for the price of one), and beyond its edge everything is lit.
    /// </summary>
    public static unsafe void MakeShadowComparison(uint texture)
    {
        BindTexture(Texture2D, texture);
        TexParameter(Texture2D, MinFilter, (int)Linear);
        TexParameter(Texture2D, MagFilter, (int)Linear);
        TexParameter(Texture2D, WrapS, (int)ClampToBorder);
        TexParameter(Texture2D, WrapT, (int)ClampToBorder);
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        TexParameter(Texture2D, BorderColor, white);
        TexParameter(Texture2D, CompareMode, (int)CompareRefToTexture);
        TexParameter(Texture2D, CompareFunc, (int)LessOrEqual);
        BindTexture(Texture2D, 0);
    }

    /// <summary>Pushes drawn depth back by the slope of each face, so lit faces do not shadow themselves.</summary>
    public static void DepthBias(bool on)
    {
        if (on)
        {
            Enable(PolygonOffsetFill);
            PolygonOffset(2f, 4f);
        }
        else Disable(PolygonOffsetFill);
    }
}
