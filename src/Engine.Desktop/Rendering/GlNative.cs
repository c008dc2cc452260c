using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The OpenGL calls Raylib does not expose: clearing only the depth buffer, so a second camera can
/// draw over the first (the weapon over the world), the renderer's name, and multisampling off.
/// </summary>
internal static partial class GlNative
{
    private const string Library = "opengl";
    private const uint DepthBufferBit = 0x00000100;
    private const uint RendererName = 0x1F01;
    private const uint Multisample = 0x809D;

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

    public static void DisableMultisample() => Disable(Multisample);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    /// <summary>The renderer of the current context, such as "llvmpipe (LLVM 15.0.7, 256 bits)".</summary>
    public static string Renderer() => Marshal.PtrToStringAnsi(GetString(RendererName)) ?? "";
}
