using System.Numerics;
using Engine.Inputs;
using Engine.UI;
using TestKit;

namespace Engine.Tests.UI;

/// <summary>A headless world with one overlay canvas at the reference size and a finger to press with.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720)
    {
        W = new TestWorld();
        W.Device.ScreenWidth = width;
        W.Device.ScreenHeight = height;
        W.Input.Backend = Fingers;
        Canvas = UiBuilder.Canvas("Canvas");
    }

    public TestWorld W { get; }
    public TouchTracker Fingers { get; } = new();
    public Canvas Canvas { get; }

    /// <summary>Centre of a control on screen.</summary>
    public static Vector2 At(UiBehaviour c) => c.Rect.ScreenRect.Center;

    public void Down(Vector2 p, int finger = 0) { Fingers.Down(finger, p); W.Step(); }
    public void Move(Vector2 p, int finger = 0) { Fingers.Down(finger, p); W.Step(); }
    public void Up(int finger = 0) { Fingers.Up(finger); W.Step(); }

    public void Tap(Vector2 p, int finger = 0)
    {
        Down(p, finger);
        Up(finger);
    }

    /// <summary>Drags from one point to another in even steps, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int finger = 0)
    {
        Down(from, finger);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps), finger);
        Up(finger);
    }

    public void Dispose() => W.Dispose();
}
