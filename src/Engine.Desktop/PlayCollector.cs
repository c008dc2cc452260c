using System.Runtime;
using Engine.Core;

namespace Engine.Desktop;

/// <summary>
/// Keeps the garbage collector's long pauses out of play. Each scene's build leaves its garbage behind, so
/// once a scene is built (a long frame already) everything is collected and compacted at once; and while the
/// window runs the collector avoids blocking full collections (it works beside the game instead), so what a
/// level still promotes never stops a frame.
/// </summary>
internal sealed class PlayCollector : IDisposable
{
    private readonly SceneManager scenes;
    private readonly GCLatencyMode before;

    public PlayCollector(SceneManager scenes)
    {
        this.scenes = scenes;
        before = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        scenes.SceneLoaded += SceneBuilt;
    }

    private static void SceneBuilt(int buildIndex, string name)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    public void Dispose()
    {
        scenes.SceneLoaded -= SceneBuilt;
        GCSettings.LatencyMode = before;
    }
}
