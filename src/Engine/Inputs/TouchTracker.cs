using System.Numerics;

namespace Engine.Inputs;

/// <summary>
/// Turns "this finger is down here" reports into the phased touch list of a frame: began on the
/// first frame, moved or stationary while held, ended (or cancelled) once after it lifts. A finger
/// that goes down and up between two polls still shows as began, then ended, so a quick tap is
/// never lost. The desktop reports the mouse as finger 0 through one of these.
/// </summary>
public sealed class TouchTracker : IInputBackend
{
    private readonly List<Finger> fingers = new();
    private readonly Stack<Finger> spare = new();

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Reported;
        public bool Announced;
        public bool Lifted;
        public bool Cancelled;
    }

    public int ActiveCount => fingers.Count;

    /// <summary>The finger is on the screen at this position (pixels from the bottom-left).</summary>
    public void Down(int fingerId, Vector2 position)
    {
        var f = Find(fingerId);
        if (f == null || f.Lifted || f.Cancelled)
        {
            if (f != null) fingers.Remove(f);
            else f = spare.Count > 0 ? spare.Pop() : new Finger();
            f.Id = fingerId;
            f.Reported = position;
            f.Announced = f.Lifted = f.Cancelled = false;
            fingers.Add(f);
        }
        f.Position = position;
    }

    /// <summary>The finger left the screen; moving it to its last position first is optional.</summary>
    public void Up(int fingerId)
    {
        var f = Find(fingerId);
        if (f != null) f.Lifted = true;
    }

    /// <summary>The system took the finger away (a call, focus lost): controls let go without acting.</summary>
    public void Cancel(int fingerId)
    {
        var f = Find(fingerId);
        if (f != null) f.Cancelled = true;
    }

    public void CancelAll()
    {
        foreach (var f in fingers) f.Cancelled = true;
    }

    /// <summary>Writes this frame's touches (replacing the list) and forgets fingers whose end has been reported.</summary>
    public void Poll(InputState state)
    {
        state.ClearTouches();
        var keep = 0;
        for (var i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            var delta = f.Position - f.Reported;
            TouchPhase phase;
            var done = false;
            if (!f.Announced) phase = TouchPhase.Began;
            else if (f.Cancelled) { phase = TouchPhase.Canceled; done = true; }
            else if (f.Lifted) { phase = TouchPhase.Ended; done = true; }
            else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            state.AddTouch(new Touch(f.Id, f.Position, f.Announced ? delta : Vector2.Zero, phase));
            f.Announced = true;
            f.Reported = f.Position;
            if (done) spare.Push(f);
            else fingers[keep++] = f;
        }
        fingers.RemoveRange(keep, fingers.Count - keep);
    }

    private Finger? Find(int id)
    {
        for (var i = 0; i < fingers.Count; i++)
            if (fingers[i].Id == id) return fingers[i];
        return null;
    }
}
