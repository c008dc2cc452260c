namespace Engine.Rendering;

/// <summary>
/// How a surface looks. Share one material between many renderers: the renderer batches by
/// mesh and material, so a per-object copy costs a draw call each.
/// </summary>
public sealed class Material
{
    private static int nextId;

    public Material(string name = "material")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public Material(string name, Color color) : this(name) => Color = color;

    public string Name { get; set; }

    /// <summary>Unique per material; the renderer groups draws by it.</summary>
    public int Id { get; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off itself, added after lighting (muzzle flashes, lamps, screens).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Light along the silhouette, whatever lights the scene: keeps a figure readable against dark or same-coloured ground.</summary>
    public Color Rim { get; set; } = Color.Black;

    /// <summary>Multiplied with <see cref="Color"/>; null means plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>What the surface is made of: the renderer textures it to match, tinted by <see cref="Color"/>.</summary>
    public SurfaceKind Surface { get; set; }

    /// <summary>Drawn in its own colour, ignoring lights and fog.</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
