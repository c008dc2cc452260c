using Engine.Audio;
using Engine.Core;

namespace AdNetworks.Simulation;

/// <summary>
/// Pauses the game as a phone pauses an app under a full-screen advert: game time and game input
/// and sound stop, the game's own time scale is left alone. Entering twice needs one exit only.
/// </summary>
public static class PlatformPause
{
    private static World? paused;

    public static bool Active => paused != null;

    public static void Enter()
    {
        if (paused != null) return;
        paused = World.Current;
        paused.Clock.PlatformPaused = true;
        paused.Input.Suspended = true;
        paused.GetSystem<AudioSystem>().Paused = true;
    }

    public static void Exit()
    {
        if (paused == null) return;
        paused.Clock.PlatformPaused = false;
        paused.Input.Suspended = false;
        paused.GetSystem<AudioSystem>().Paused = false;
        paused = null;
    }
}
