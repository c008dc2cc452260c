using System.Collections;

namespace Engine.Core;

/// <summary>A timed routine in progress; yield one of the wait objects, null for one frame, or another routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator Body { get; private set; }

    /// <summary>In the scheduler's list (a finished routine stays there until the end of the frame's routine pass).</summary>
    internal bool Listed { get; set; }
    internal object? Waiting { get; set; }
    internal float ResumeAt { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>The same record for a new run, so a routine restarted often costs no allocation.</summary>
    internal void Restart(IEnumerator body)
    {
        Body = body;
        Waiting = null;
        ResumeAt = 0f;
        IsDone = false;
    }
}
