using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The one OpenGL call Raylib does not expose: clearing only the depth buffer, so a second camera
/// can draw over the first (the weapon over the world).
/// </summary>
internal static partial class GlNative
{
    private const string Library = "opengl";
    private const uint DepthBufferBit = 0x00000100;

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
}
