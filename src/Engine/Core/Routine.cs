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
    internal IEnumerator Body { get; }
    internal object? Waiting { get; set; }
    internal float ResumeAt { get; set; }

    public bool IsDone { get; internal set; }
}
