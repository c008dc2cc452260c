/*
 * Measures the cost of a frame of interface and animation work, with touches scripted in place of
 * a player. Run builds the HUD, the clip players and the state machines in one World.Build call,
 * then gives FrameStats a callback that moves the fingers, steps the world and builds the draw
 * list. Finger 0 steers the joystick, finger 1 holds the fire button and finger 2 taps the list.
 * The summary line is returned to the caller, while a check of the controls goes to the console.
 */
using System.Globalization;
using System.Numerics;
using Bench.Support;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;

namespace Bench.Scenarios;

/// <summary>
/// A level HUD (joystick held and circling, a held fire button, a dozen buttons, texts, bars, a
/// 40-button scroll list tapped every few frames) plus 30 looping clip players and 10 state machines switching between idle and walk, with the renderer's draw list built each frame.
/// </summary>
public static class UiBench
{
    public static string Run()
    {
        Log.WriteToConsole = false;
        // Set before the canvas is built; the tap point further down is a fixed pixel position
        // chosen for this screen size.
        Device.Services = new SystemDeviceServices { ScreenWidth = 1920, ScreenHeight = 1080 };
        var world = new World().MakeCurrent();
        var fingers = new TouchTracker();
        world.Input.Backend = fingers;
        var heads = new List<Animator>();
        // Both are assigned inside the Build callback, which has to run before Build returns, as
        // their rectangles are read right after it.
        Joystick stick = null!;
        Button fire = null!;
        world.Build(() =>
        {
            var canvas = UiBuilder.Canvas("HUD");
            stick = UiBuilder.Joystick(canvas, "Stick").Place(Anchors.BottomLeft, new Vector2(60, 60), new Vector2(240, 240));
            fire = UiBuilder.Button(canvas, "Fire", "FIRE").Place(Anchors.BottomRight, new Vector2(-60, 60), new Vector2(180, 180));
            fire.OnPress.AddListener(static () => { });
            for (var i = 0; i < 12; i++)
                UiBuilder.InputButton(canvas, "Action" + i, "A", "Action").Place(Anchors.TopRight, new Vector2(-20 - i * 90, -20), new Vector2(80, 80));
            for (var i = 0; i < 6; i++) UiBuilder.Text(canvas, "Text" + i, "0").Place(Anchors.TopLeft, new Vector2(20, -20 - i * 40), new Vector2(200, 36));
            UiBuilder.Bar(canvas, "Health", 0.7f);
            var list = UiBuilder.ScrollView(canvas, "List").Place(Anchors.Center, Vector2.Zero, new Vector2(400, 400));
            for (var i = 0; i < 40; i++) UiBuilder.Button(list.Content!, "Level" + i, i.ToString());
            // Three cells of 120 with two gaps of 10 take 380 of the list's 400 width, and 40
            // buttons need far more height than it shows.
            list.Content!.Grid(new Vector2(120, 100), new Vector2(10, 10), 3);
            for (var i = 0; i < 30; i++)
            {
                var gun = new GameObject(world, "Gun" + i);
                // The child's name has to match the "Slide" track of the clip below; the empty
                // path stands for the gun itself.
                new GameObject("Slide", gun.Transform);
                var clip = new AnimationClip("idle", 1.3f, WrapMode.Loop)
                    .AddPosition("Slide", new Keyframe(0f, Vector3.Zero), new Keyframe(0.6f, Vector3.UnitX), new Keyframe(1.3f, Vector3.Zero))
                    .AddRotation("", new Keyframe(0f, Vector3.Zero), new Keyframe(1.3f, new Vector3(0, 30, 0)));
                gun.AddComponent<Animation>(a => a.DefaultClip = clip);
            }
            var head = new AnimatorController("head");
            var bob = new AnimationClip("bob", 0.5f, WrapMode.Loop).AddPosition("", new Keyframe(0f, Vector3.Zero), new Keyframe(0.25f, Vector3.UnitY), new Keyframe(0.5f, Vector3.Zero));
            head.AddState("idle").AddTransition("walk", 0.2f).When("speed", AnimatorConditionMode.Greater, 0.5f);
            head.AddState("walk", bob).AddTransition("idle", 0.2f).When("speed", AnimatorConditionMode.Less, 0.5f);
            for (var i = 0; i < 10; i++) heads.Add(new GameObject(world, "Head" + i).AddComponent<Animator>(a => a.Controller = head));
            return 0;
        });
        var ui = world.GetSystem<UiSystem>();
        var centre = stick.Rect.ScreenRect.Center;
        var listPoint = new Vector2(960, 700);
        // Pressed once and not lifted again, so the button stays held for the whole run.
        fingers.Down(1, fire.Rect.ScreenRect.Center);
        var frame = 0;
        var items = 0;
        var stats = FrameStats.Measure(300, 3000, () =>
        {
            // The counter goes up here, so the tests below already see the new value: finger 2
            // goes down at 6, up at 8, down again at 12. The angle makes a full circle in about
            // 126 frames, and the target speed switches between 0 and 1 every 40.
            var a = frame++ * 0.05f;
            fingers.Down(0, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100f);
            // A tap on the list every few frames: hit test, press, release, click.
            if (frame % 6 == 0) fingers.Down(2, listPoint);
            else if (frame % 6 == 2) fingers.Up(2);
            // Walking and stopping in turn, so the state machines keep changing state.
            foreach (var h in heads) h.SetFloat("speed", (frame / 40) % 2, 0.2f, 1f / 60f);
            // Steps after the touches and speeds are set, so this frame acts on them, and before
            // the draw list, which then shows the result.
            world.Step(1f / 60f);
            items = ui.BuildDrawList().Count;
        });
        // Shows that the touches reached the controls: the stick should be off centre and fire
        // held.
        Console.WriteLine($"ui: {items} graphics drawn, joystick {stick.Horizontal:F2},{stick.Vertical:F2}, fire held {fire.IsPressed}");
        return stats.Line() + string.Create(CultureInfo.InvariantCulture, $" graphics={items}");
    }
}
