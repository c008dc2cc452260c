namespace Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, then the sky gradient.</summary>
    Skybox,
    /// <summary>Colour (to the background colour) and depth.</summary>
    SolidColor,
    /// <summary>Only depth: draws over what earlier cameras drew (the weapon camera).</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    Nothing,
}
