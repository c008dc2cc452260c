/*
 * Plays the game at random for a soak run, writing touches, buttons, axes and back presses
 * straight into the world's input state. Each call to Drive is one frame: it moves two fingers on,
 * toggles buttons, drifts the look axes and sometimes picks a new movement. Fingers, held buttons
 * and axis values carry over between calls, so a press or drag spans frames. LetGo drops fingers
 * and buttons together when the screen changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.UI;
using Game;

namespace Shooter.Running.Soak;

/// <summary>
/// Random but seeded input: fingers that mostly land on live controls, held game buttons, mouse and
/// stick axes, now and then the back key. The same seed over the same game gives the same input.
/// </summary>
public sealed class Monkey
{
    private static readonly string[] Buttons =
    [
        InputNames.Fire1, InputNames.Fire2, InputNames.Aim, InputNames.Jump, InputNames.Crouch, InputNames.Reload,
        InputNames.Grenade, InputNames.SmokeGrenade, InputNames.ThrowGrenade, InputNames.Melee, InputNames.Action, InputNames.NextWeapon,
    ];

    /// <summary>
    /// Each decision draws from this one generator in turn, so adding, removing or reordering a
    /// draw changes the rest of the run for a given seed.
    /// </summary>
    private readonly Random random;
    private readonly Finger[] fingers = [new(), new()];
    /// <summary>
    /// Parallel to Buttons: held[i] is the state last sent for Buttons[i].
    /// </summary>
    private readonly bool[] held = new bool[Buttons.Length];
    private readonly List<Selectable> controls = new();
    private readonly List<Joystick> sticks = new();
    private readonly List<Vector2> targets = new();
    private Vector2 look;
    private Vector2 move;

    public Monkey(int seed) => random = new Random(seed);

    public int Touches { get; private set; }
    public int BackPresses { get; private set; }

    public void Drive(World world, int width, int height)
    {
        var input = world.Input;
        // Must come before the fingers, which each add at most one touch per frame.
        input.ClearTouches();
        for (var i = 0; i < fingers.Length; i++) DriveFinger(world, input, i, width, height);
        for (var i = 0; i < Buttons.Length; i++)
        {
            // A 1.5% chance per frame to flip, so a button stays up or down for about 67 frames on
            // average.
            if (random.NextDouble() >= 0.015) continue;
            held[i] = !held[i];
            input.SetButton(Buttons[i], held[i]);
        }
        // A random walk: each frame shifts an axis by up to 0.6, and the clamp stops it drifting
        // past 4 either way.
        look = Vector2.Clamp(look + new Vector2(Spread(0.6f), Spread(0.6f)), new Vector2(-4f), new Vector2(4f));
        input.SetAxis(InputNames.MouseX, look.X);
        input.SetAxis(InputNames.MouseY, look.Y);
        if (random.NextDouble() < 0.02) move = new Vector2(Spread(1f), Spread(1f));
        input.SetAxis(InputNames.Horizontal, move.X);
        input.SetAxis(InputNames.Vertical, move.Y);
        if (random.NextDouble() < 0.002) { input.PressBack(); BackPresses++; }
    }

    /// <summary>Lets go of everything, as a player does when the screen changes under them.</summary>
    public void LetGo(World world)
    {
        for (var i = 0; i < fingers.Length; i++) fingers[i].Active = false;
        // Cleared along with ReleaseAll, or the next flip would release a button that is already
        // up.
        Array.Clear(held);
        world.Input.ReleaseAll();
    }

    private void DriveFinger(World world, InputState input, int id, int width, int height)
    {
        var f = fingers[id];
        if (!f.Active)
        {
            if (random.NextDouble() >= 0.06) return;
            f.Active = true;
            f.Position = PickPoint(world, width, height);
            // Gives 1 to 39; with 1, the finger begins on this frame and ends on the next.
            f.FramesLeft = random.Next(1, 40);
            input.AddTouch(new Touch(id, f.Position, Vector2.Zero, TouchPhase.Began));
            Touches++;
            return;
        }
        if (--f.FramesLeft <= 0)
        {
            f.Active = false;
            input.AddTouch(new Touch(id, f.Position, Vector2.Zero, random.NextDouble() < 0.05 ? TouchPhase.Canceled : TouchPhase.Ended));
            return;
        }
        if (random.NextDouble() < 0.5)
        {
            input.AddTouch(new Touch(id, f.Position, Vector2.Zero, TouchPhase.Stationary));
            return;
        }
        var delta = new Vector2(Spread(25f), Spread(25f));
        f.Position = Vector2.Clamp(f.Position + delta, Vector2.Zero, new Vector2(width - 1, height - 1));
        input.AddTouch(new Touch(id, f.Position, delta, TouchPhase.Moved));
    }

    /// <summary>Mostly the middle of a live control (so the monkey gets somewhere), otherwise anywhere.</summary>
    private Vector2 PickPoint(World world, int width, int height)
    {
        if (random.NextDouble() < 0.75)
        {
            targets.Clear();
            world.FindObjectsOfType(controls);
            foreach (var c in controls)
                if (c.isActiveAndEnabled && c.Interactable && c.gameObject.GetComponent<RectTransform>() is { } rt) targets.Add(rt.ScreenRect.Center);
            world.FindObjectsOfType(sticks);
            foreach (var s in sticks)
                if (s.isActiveAndEnabled && s.gameObject.GetComponent<RectTransform>() is { } rt) targets.Add(rt.ScreenRect.Center);
            // Emptied after use so these lists do not keep a left scene's objects in memory.
            controls.Clear();
            sticks.Clear();
            // With no live control to aim at, falls through to a point anywhere on the screen.
            if (targets.Count > 0) return targets[random.Next(targets.Count)] + new Vector2(Spread(6f), Spread(6f));
        }
        return new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height);
    }

    /// <summary>
    /// Uniform between -size and size: a draw of 0.75 with size 25 gives 12.5.
    /// </summary>
    private float Spread(float size) => ((float)random.NextDouble() * 2f - 1f) * size;

    private sealed class Finger
    {
        public bool Active;
        public Vector2 Position;
        public int FramesLeft;
    }
}
