namespace Engine.Desktop.Rendering;

/// <summary>How a surface is lit, which picks its shader variant.</summary>
internal enum Lighting : byte
{
    /// <summary>Its own colour: no light, no fog.</summary>
    Unlit,

    /// <summary>Lights and fog at the vertices, blended across the faces: for small objects.</summary>
    PerVertex,

    /// <summary>Point lights and fog at every pixel: for floors, walls and anything large beside a light.</summary>
    PerPixel,
}
