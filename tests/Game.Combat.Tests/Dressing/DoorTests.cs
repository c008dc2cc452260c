/*
 * Checks a sliding door that toggles when the action button is pressed by a player inside its
 * trigger volume. The nested fixture builds a world with the doorway, the moving leaf, two sound
 * sources and the player. The tests then press, step a counted number of frames and read the leaf
 * position, the open flag and the sounds, so the order of presses and steps decides what they see.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Dressing;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class DoorTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestWorld W = new();
        public readonly door1 Door;
        public readonly Transform Leaf;
        public readonly AudioSource Move;
        public readonly AudioSource Action;

        public Fixture(bool canOpen, bool playerInside = true)
        {
            var frame = W.Box("doorway", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);
            Leaf = W.Create("leaf", frame.Transform).Transform;
            // The height of 1 lets the position checks show that a slide along x leaves the other
            // axes alone.
            Leaf.LocalPosition = new Vector3(0f, 1f, 0f);
            Move = frame.Source();
            Action = W.Create("actionSpeaker", frame.Transform).Source();
            Door = frame.AddComponent<door1>(d =>
            {
                d.door = Leaf;
                d.canOpen = canOpen;
                // An offset from the start, not a target: the leaf at (0, 1, 0) opens to (2, 1,
                // 0).
                d.moveposition = new Vector3(2f, 0f, 0f);
                d.myAudioSource = Move;
                d.myAudioSource2 = Action;
                d.moveSound = Props.Clip("slide", 0.2f);
                d.actionsound = Props.Clip("clunk", 0.5f);
            });
            // The volume reaches 1.5 from its centre, so x = 10 is well outside. The frames
            // stepped next give the trigger time to register the player before a test presses.
            W.Player(playerInside ? new Vector3(0f, -1f, 0f) : new Vector3(10f, 0f, 0f));
            W.Step(5);
        }

        public float X => Leaf.LocalPosition.X;

        public void Press()
        {
            // The button is released after the step, because the door has to see it down during a
            // frame.
            W.Hold(InputNames.Action);
            W.Step();
            W.Release(InputNames.Action);
        }

        public void Dispose() => W.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LockedDoorOrAPressFromOutsideItsVolume_NeverMovesIt(bool canOpen, bool inside)
    {
        using var f = new Fixture(canOpen, inside);
        f.Press();
        f.W.StepSeconds(2f);

        Assert.Equal(new Vector3(0f, 1f, 0f), f.Leaf.LocalPosition);
        Assert.False(f.Door.opendoor);
        Assert.False(f.Action.IsPlaying);
    }

    [Fact]
    public void TwoPresses_OpenThenCloseTheDoorWithItsSounds()
    {
        using var f = new Fixture(canOpen: true);
        f.Press();
        Assert.True(f.Door.opendoor);
        Assert.True(f.Action.IsPlaying);
        // The movement sound follows the distance of the frame before.
        Assert.False(f.Move.IsPlaying);
        f.W.Step();
        Assert.True(f.Move.IsPlaying);
        Assert.True(f.Move.Loop);

        f.W.StepSeconds(1.1f);
        Assert.Equal(new Vector3(2f, 1f, 0f), f.Leaf.LocalPosition);
        // The stop is noticed a frame late, just as the start was.
        f.W.Step();
        Assert.False(f.Move.IsPlaying);
        Assert.Equal(0f, f.Door.doorvelocity);

        f.Press();
        f.W.StepSeconds(1.1f);
        Assert.Equal(new Vector3(0f, 1f, 0f), f.Leaf.LocalPosition);
        Assert.Equal(f.Door.startposition, f.Leaf.LocalPosition);
    }

    [Fact]
    public void PressWhileTheDoorIsOpening_TurnsItBackAtOnce()
    {
        using var f = new Fixture(canOpen: true);
        f.Press();
        f.W.StepSeconds(0.5f);
        var halfway = f.X;
        Assert.InRange(halfway, 0.9f, 1.1f);

        f.Press();
        Assert.True(f.X < halfway, "the frame of the press already moves it back");
        // No overshoot past either end.
        var lowest = f.X;
        // Ninety frames are 1.5 s, ample for the metre back. The running minimum catches a brief
        // dip below zero that the final position would hide.
        for (var i = 0; i < 90; i++)
        {
            f.W.Step();
            lowest = MathF.Min(lowest, f.X);
        }
        Assert.Equal(0f, lowest);
        Assert.Equal(0f, f.X);
    }
}
