using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Content.LevelScenes;
using Game.Content.Models;

namespace Game.Content.Selection;

/// <summary>
/// Pictures of the levels for the selection screen: each level's start, drawn by the game the first time the
/// screen shows it (a mode card shows its mode's first level). Until a picture is drawn, and in runs without a
/// window, it shows the mode's sky over its ground.
/// </summary>
public sealed class LevelPictures : IWorldSystem
{
    public const int Width = 620;
    public const int Height = 300;

    // The levels do not change while the game runs: each picture is drawn once, on its first showing.
    private readonly Dictionary<(int, int), Texture2D> pictures = new();

    /// <summary>The level's picture; on the first call it is asked for in the current world.</summary>
    public static Texture2D Request(int mode, int level) => World.Current.GetSystem<LevelPictures>().For(mode, level);

    private Texture2D For(int mode, int level)
    {
        if (pictures.TryGetValue((mode, level), out var drawn)) return drawn;
        var plan = LevelCatalog.Mode(mode);
        var texture = new Texture2D(Width, Height, $"Level {mode}-{level}");
        var horizon = Height / 3;
        texture.FillRows(0, horizon, plan.Ground);
        texture.FillRows(horizon, Height, plan.SkyTop);
        texture.Apply();
        pictures[(mode, level)] = texture;
        SnapshotQueue.Of(World.Current).Request(new Snapshot(texture, () => Scene(mode, level)));
        return texture;
    }

    /// <summary>The level in a world of its own, seen from a little above its start.</summary>
    public static SnapshotScene Scene(int mode, int level)
    {
        var previous = World.Current;
        var world = new World();
        try
        {
            world.MakeCurrent();
            var (root, info) = LevelBuilder.BuildLevel(mode, level);
            LevelSceneBuilder.Sun(mode);
            var theme = LevelTheme.ForMode(mode);
            // Where the player starts and the way they face, from a step behind and a little above.
            var start = info.PlayerStart;
            var camera = ModelKit.MainCamera(null, start.Position + Vector3.Transform(new Vector3(0f, 2.4f, -1f), start.Rotation), Vector3.Zero, theme.SkyBottom, CameraClearFlags.Skybox, 62f);
            camera.transform.Rotation = start.Rotation * Rot.Euler(9f, 0f, 0f);
            var scene = new SnapshotScene(world, camera, theme.Look);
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
