using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>One camera's sky: the rays through the screen's edges, the scene's sky colours, its sun, skyline, clouds and grade.</summary>
internal struct SkyView
{
    public Vector3 Right, Up, Forward;
    public Vector3 Top, Bottom;
    public Vector3 SunDirection, SunColor;
    public Vector4 Skyline;
    public Vector2 Clouds;
    public Vector4 Grade;
    public float Saturation;
}
