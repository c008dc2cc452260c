using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Pauses the game while its window is out of focus, as a phone pauses an app put in the background:
/// game time, real-time countdowns and sound stop and held input is let go. The first frame back is
/// clamped to one nominal frame so nothing jumps. A window that never had focus (a display without a
/// window manager) is not paused.
/// </summary>
public sealed class FocusPause(float resumeFrame = 1f / 60f)
{
    private bool seenFocus;

    public bool Lost { get; private set; }

    /// <summary>Call once per frame before stepping; returns the frame time to step the world with.</summary>
    public float Frame(World world, bool focused, float realDelta)
    {
        if (focused)
        {
            seenFocus = true;
            if (!Lost) return realDelta;
            Lost = false;
            world.Clock.FocusPaused = false;
            Log.Info("Window has focus again: the game goes on.");
            return MathF.Min(realDelta, resumeFrame);
        }
        if (Lost || !seenFocus) return realDelta;
        Lost = true;
        world.Clock.FocusPaused = true;
        world.Input.ReleaseAll();
        Log.Info("Window lost focus: the game is paused.");
        return realDelta;
    }
}
