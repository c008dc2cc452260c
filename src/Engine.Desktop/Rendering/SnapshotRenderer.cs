using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>Takes the pictures a world asked for: builds each scene, draws it off screen and reads it back into its texture.</summary>
internal static class SnapshotRenderer
{
    /// <summary>One picture a frame: a screen asking for several fills them in over a few frames instead of stalling one.</summary>
    public static void TakeNext(World world, SceneRenderer renderer)
    {
        if (world.FindSystem<SnapshotQueue>() is { } queue && queue.TryTake(out var shot)) Take(shot, renderer);
    }

    private static void Take(Snapshot shot, SceneRenderer renderer)
    {
        var look = SceneLook.Current;
        var current = World.Current;
        SnapshotScene? scene = null;
        var target = Raylib.LoadRenderTexture(shot.Target.Width, shot.Target.Height);
        try
        {
            scene = shot.BuildScene();
            scene.Look.Apply();
            renderer.DrawInto(target, scene.World, scene.Camera);
            ReadBack(target.Texture, shot.Target);
            shot.Complete();
        }
        catch (Exception e)
        {
            // A picture is decoration: without it the texture keeps what it showed before.
            Log.Warning($"Could not draw the picture {shot.Target.Name}: {e.Message}");
        }
        finally
        {
            scene?.Dispose();
            World.Current = current;
            look.Apply();
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>OpenGL reads rows from the bottom, as the engine's textures hold them; the picture is opaque.</summary>
    private static unsafe void ReadBack(Raylib_cs.Texture2D source, Engine.Rendering.Texture2D into)
    {
        var image = Raylib.LoadImageFromTexture(source);
        try
        {
            var bytes = new ReadOnlySpan<byte>(image.Data, into.Pixels.Length);
            bytes.CopyTo(into.Pixels);
            for (var i = 3; i < into.Pixels.Length; i += 4) into.Pixels[i] = 255;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
