/*
 * Remembers fingers between frames in parallel arrays, where slots 0 to count − 1 are in use. Each
 * frame runs BeginFrame, one Report per finger that is down, then EndFrame, which compares the
 * reports with the remembered positions and writes the touches into the input state.
 */
using System.Numerics;
using Engine.Inputs;

namespace Engine.Desktop.Input;

/// <summary>Turns "these fingers are down here" each frame into touches with phases.</summary>
internal sealed class FingerTracker
{
    private const int Max = 10;

    private readonly int[] ids = new int[Max];
    private readonly Vector2[] positions = new Vector2[Max];
    private readonly Vector2[] reportedAt = new Vector2[Max];
    private readonly bool[] reported = new bool[Max];
    private readonly bool[] isNew = new bool[Max];
    private int count;

    public void BeginFrame()
    {
        for (var i = 0; i < Max; i++) reported[i] = false;
    }

    public void Report(int id, Vector2 position)
    {
        for (var i = 0; i < count; i++)
        {
            if (ids[i] != id) continue;
            reported[i] = true;
            reportedAt[i] = position;
            return;
        }
        // With ten fingers tracked, another is ignored until EndFrame frees a slot.
        if (count == Max) return;
        ids[count] = id;
        positions[count] = position;
        reportedAt[count] = position;
        reported[count] = true;
        isNew[count] = true;
        count++;
    }

    public void EndFrame(InputState state)
    {
        state.ClearTouches();
        var keep = 0;
        for (var i = 0; i < count; i++)
        {
            if (!reported[i])
            {
                // A lifted finger has no new position, so it ends at its last known one.
                state.AddTouch(new Touch(ids[i], positions[i], Vector2.Zero, TouchPhase.Ended));
                continue;
            }
            var delta = reportedAt[i] - positions[i];
            var phase = isNew[i] ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            state.AddTouch(new Touch(ids[i], reportedAt[i], isNew[i] ? Vector2.Zero : delta, phase));
            // Closes the gaps left by lifted fingers: if slot 1 of three ends, slot 2 moves into
            // it. Since keep never passes i, no unread slot is overwritten.
            ids[keep] = ids[i];
            positions[keep] = reportedAt[i];
            isNew[keep] = false;
            keep++;
        }
        count = keep;
    }
}
