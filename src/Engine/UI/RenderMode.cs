namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything, after the 3D scene.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn as a plane in front of the main camera, so 3D objects nearer the camera show over it.</summary>
    ScreenSpaceCamera,
}
