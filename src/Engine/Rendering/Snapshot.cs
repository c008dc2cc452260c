namespace Engine.Rendering;

/// <summary>
/// A picture of a scene drawn into <see cref="Target"/> by a renderer that can draw. The scene is built only
/// when the picture is taken, so a run without a window builds nothing and keeps the texture as it was.
/// </summary>
public sealed class Snapshot
{
    private readonly Func<SnapshotScene> build;

    public Snapshot(Texture2D target, Func<SnapshotScene> build)
    {
        Target = target;
        this.build = build;
    }

    public Texture2D Target { get; }

    /// <summary>Whether the picture is in <see cref="Target"/>.</summary>
    public bool Taken { get; private set; }

    /// <summary>For the renderer: the scene to draw, which it disposes when done.</summary>
    public SnapshotScene BuildScene() => build();

    /// <summary>For the renderer: the pixels of <see cref="Target"/> now hold the picture.</summary>
    public void Complete()
    {
        Taken = true;
        Target.Apply();
    }
}
