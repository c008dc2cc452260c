using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Persistence;
using Engine.Randomness;

namespace TestKit;

/// <summary>
/// A headless world for one test: fixed frame time, in-memory store, fake device, captured log,
/// and components that throw fail the test.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld(int seed = 1)
    {
        Log.WriteToConsole = false;
        Log.Capture = true;
        Log.ClearCaptured();
        Rng.Seed(seed);
        Store = new MemoryPrefsStore();
        Prefs.Use(Store);
        Device = new FakeDevice();
        Engine.Platform.Device.Services = Device;
        World = new World { RethrowExceptions = true }.MakeCurrent();
        World.GetSystem<PrefsAutosave>();
    }

    public World World { get; }
    public MemoryPrefsStore Store { get; }
    public FakeDevice Device { get; }
    public InputState Input => World.Input;
    public Clock Clock => World.Clock;

    public GameObject Create(string name = "obj", Transform? parent = null)
    {
        var o = new GameObject(World, name);
        if (parent != null) o.Transform.SetParent(parent, false);
        return o;
    }

    /// <summary>Builds objects with creation steps held until the builder returns, as a scene does.</summary>
    public T Build<T>(Func<T> build) => World.Build(build);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>Steps until the predicate holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 600, float dt = Frame)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            World.Step(dt);
        }
        return done();
    }

    public void StepSeconds(float seconds, float dt = Frame) => Step((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    public void Hold(string button) => Input.SetButton(button, true);
    public void Release(string button) => Input.SetButton(button, false);

    /// <summary>Presses and releases a button over two frames.</summary>
    public void Tap(string button)
    {
        Input.SetButton(button, true);
        Step();
        Input.SetButton(button, false);
        Step();
    }

    public void SetTouches(params Touch[] touches)
    {
        Input.ClearTouches();
        foreach (var t in touches) Input.AddTouch(t);
    }

    public static Touch Finger(int id, float x, float y, TouchPhase phase, float dx = 0, float dy = 0) =>
        new(id, new Vector2(x, y), new Vector2(dx, dy), phase);

    public IReadOnlyList<LogLine> LogLines => Log.Lines;
    public bool Logged(LogLevel level, string fragment) => Log.Contains(level, fragment);

    /// <summary>The captured log as one line, for the message of an assert about it.</summary>
    public static string CapturedLog => "the log holds: " + string.Join(" | ", Log.Lines.Select(static l => $"{l.Level}: {l.Text}"));
    public int ErrorCount => Log.ErrorCount;

    public void Dispose()
    {
        World.Dispose();
        Log.Capture = false;
        Log.ClearCaptured();
    }
}
