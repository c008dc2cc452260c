using Engine.Audio;
using Engine.Core;

namespace AdNetworks.Simulation;

/// <summary>
/// Pauses the game as a phone pauses an app under a full-screen advert: game time, game input
/// and sound stop, the game's own time scale is left alone. Entering twice needs one exit only,
/// and the exit gives back whatever state the game had set itself (its own sound pause).
/// </summary>
public static class PlatformPause
{
    private static World? paused;
    private static bool wasPaused;
    private static bool wasSuspended;
    private static bool wasSilenced;

    public static void Enter()
    {
        if (paused != null) return;
        paused = World.Current;
        var audio = paused.GetSystem<AudioSystem>();
        wasPaused = paused.Clock.PlatformPaused;
        wasSuspended = paused.Input.Suspended;
        wasSilenced = audio.Paused;
        paused.Clock.PlatformPaused = true;
        paused.Input.Suspended = true;
        audio.Paused = true;
    }

    public static void Exit()
    {
        if (paused == null) return;
        paused.Clock.PlatformPaused = wasPaused;
        paused.Input.Suspended = wasSuspended;
        paused.GetSystem<AudioSystem>().Paused = wasSilenced;
        paused = null;
    }
}
