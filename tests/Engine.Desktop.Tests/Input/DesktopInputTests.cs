/*
 * Feeds made-up finger positions to a finger tracker and checks the touches it writes into the
 * input state. A frame is BeginFrame, one Report for each finger that is down, then EndFrame,
 * which works out the phases. Nothing reports a lift: the tracker infers it when a finger known
 * from the frame before is missing.
 */
using System.Numerics;
using Engine.Desktop.Input;
using Engine.Inputs;

namespace Engine.Desktop.Tests.Input;

public class DesktopInputTests
{
    [Fact]
    public void Finger_GoesThroughBeganMovedStationaryEnded()
    {
        var state = new InputState();
        var fingers = new FingerTracker();
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        void Frame(params (int id, Vector2 at)[] down)
        {
            fingers.BeginFrame();
            foreach (var (id, at) in down) fingers.Report(id, at);
            fingers.EndFrame(state);
            foreach (var t in state.RawTouches) phases.Add((t.Phase, t.Position, t.DeltaPosition));
        }
        Frame((0, new(10, 20)));
        Frame((0, new(15, 20)));
        Frame((0, new(15, 20)));
        Frame();
        // The second empty frame must add nothing, since an ended touch lasts one frame; that is
        // why five frames give four entries.
        Frame();
        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10, 20), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(15, 20), new Vector2(5, 0)),
                (TouchPhase.Stationary, new Vector2(15, 20), Vector2.Zero),
                (TouchPhase.Ended, new Vector2(15, 20), Vector2.Zero),
            ],
            phases);
    }

    [Fact]
    public void TwoFingers_AreTrackedApart_AndALiftedOneEndsAlone()
    {
        var state = new InputState();
        var fingers = new FingerTracker();
        fingers.BeginFrame();
        fingers.Report(3, new(1, 1));
        fingers.Report(7, new(50, 50));
        fingers.EndFrame(state);
        fingers.BeginFrame();
        // Finger 3 is left out here, so it ends while finger 7 moves by 60 - 50 = 10 on x.
        fingers.Report(7, new(60, 50));
        fingers.EndFrame(state);
        Assert.Equal(2, state.RawTouches.Count);
        Assert.Contains(state.RawTouches, t => t.FingerId == 3 && t.Phase == TouchPhase.Ended);
        Assert.Contains(state.RawTouches, t => t.FingerId == 7 && t.Phase == TouchPhase.Moved && t.DeltaPosition == new Vector2(10, 0));
    }
}
