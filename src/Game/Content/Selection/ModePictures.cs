using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Content.LevelScenes;
using Game.Content.Models;

namespace Game.Content.Selection;

/// <summary>
/// The picture on a mode card: the start of the mode's first level, drawn by the game when the screen loads.
/// Until it is drawn (and in runs without a window) the card shows the mode's sky over its ground.
/// </summary>
public sealed class ModePictures : IWorldSystem
{
    public const int Width = 620;
    public const int Height = 300;

    // The levels do not change while the game runs: each picture is drawn once, on the first visit.
    private readonly Dictionary<int, Texture2D> pictures = new();

    /// <summary>The card's texture; on the first call the picture is asked for in the current world.</summary>
    public static Texture2D Request(int mode) => World.Current.GetSystem<ModePictures>().For(mode);

    private Texture2D For(int mode)
    {
        if (pictures.TryGetValue(mode, out var drawn)) return drawn;
        var plan = LevelCatalog.Mode(mode);
        var texture = new Texture2D(Width, Height, "Mode" + mode + " picture");
        var horizon = Height / 3;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) texture.SetPixel(x, y, y < horizon ? plan.Ground : plan.SkyTop);
        texture.Apply();
        pictures[mode] = texture;
        SnapshotQueue.Of(World.Current).Request(new Snapshot(texture, () => Scene(mode)));
        return texture;
    }

    /// <summary>Mode <paramref name="mode"/>'s first level in a world of its own, seen from a little above its start.</summary>
    public static SnapshotScene Scene(int mode)
    {
        var previous = World.Current;
        var world = new World();
        try
        {
            world.MakeCurrent();
            var (root, info) = LevelBuilder.BuildLevel(mode, 1);
            LevelSceneBuilder.Sun(mode);
            var theme = LevelTheme.ForMode(mode);
            var eye = info.PlayerStart.Position + new Vector3(0f, 2.4f, -1f);
            var camera = ModelKit.MainCamera(null, eye, new Vector3(9f, 0f, 0f), theme.SkyBottom, CameraClearFlags.Skybox, 62f);
            var scene = new SnapshotScene(world, camera, new SceneLook(theme.Ambient, theme.Fog, theme.FogDensity, theme.SkyTop, theme.SkyBottom));
            scene.Show(root);
            return scene;
        }
        catch
        {
            world.Dispose();
            throw;
        }
        finally
        {
            World.Current = previous;
        }
    }
}
