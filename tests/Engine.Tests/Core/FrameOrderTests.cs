using System.Collections;
using Engine.Core;
using Engine.Inputs;
using Engine.UI;
using TestKit;

namespace Engine.Tests.Core;

/// <summary>
/// One frame with something in every phase of <see cref="World.Step"/>, written into one journal:
/// the order components were written against, pinned entry by entry.
/// </summary>
public class FrameOrderTests
{
    private readonly record struct Entry(string Phase, float Time, int Frame);

    private sealed class Journal
    {
        public readonly List<Entry> Entries = new();
        public void Note(string phase) => Entries.Add(new Entry(phase, Engine.Core.Time.GameTime, Engine.Core.Time.FrameCount));
        public List<string> Phases() => Entries.ConvertAll(e => e.Phase);
    }

    /// <summary>Polls the fingers like any backend, noting when it is asked to.</summary>
    private sealed class JournalInput(Journal journal, TouchTracker fingers) : IInputBackend
    {
        public void Poll(InputState state)
        {
            journal.Note("input");
            fingers.Poll(state);
        }
    }

    /// <summary>A system in every hook of its own: physics, animation and the end of frame stand where it stands.</summary>
    private sealed class JournalSystem : IWorldSystem
    {
        public Journal? Journal;
        void IWorldSystem.FixedStep(float dt) => Journal?.Note("system.fixed");
        void IWorldSystem.AfterUpdate(float dt) => Journal?.Note("system.after-update");
        void IWorldSystem.EndFrame(float dt) => Journal?.Note("system.end");
    }

    private sealed class Stepper : Component
    {
        public Journal Journal = null!;
        public GameObject? DestroyInUpdate;

        protected internal override void Start()
        {
            StartCoroutine(Wake());
            Invoke(nameof(Delayed), 0.01f);
        }

        private IEnumerator Wake()
        {
            yield return new WaitForSeconds(0.01f);
            Journal.Note("routine");
        }

        private void Delayed() => Journal.Note("delayed call");

        protected internal override void FixedUpdate() => Journal.Note("fixed step");

        protected internal override void Update()
        {
            Journal.Note("frame step");
            Destroy(DestroyInUpdate);
            DestroyInUpdate = null;
        }

        protected internal override void LateUpdate() => Journal.Note("late step");
    }

    private sealed class Starter : Component
    {
        public Journal Journal = null!;
        public string Label = "start";
        protected internal override void Start() => Journal.Note(Label);
    }

    private sealed class Doomed : Component
    {
        public Journal Journal = null!;
        protected internal override void OnDestroy() => Journal.Note("removal");
    }

    [Fact]
    public void Step_RunsEveryPhaseInTheMapsOrder()
    {
        using var t = new TestWorld();
        t.Device.ScreenWidth = 1280;
        t.Device.ScreenHeight = 720;
        var journal = new Journal();
        var fingers = new TouchTracker();
        t.Input.Backend = new JournalInput(journal, fingers);
        t.World.GetSystem<JournalSystem>().Journal = journal;

        var canvas = UiBuilder.Canvas("Canvas");
        Component.DontDestroyOnLoad(canvas.gameObject);
        var button = UiBuilder.Button(canvas, "Go", "GO", () =>
        {
            journal.Note("ui handler");
            Scenes.Load("Next");
        });
        t.World.Scenes.Register(0, "Next", () =>
        {
            journal.Note("scene switch");
            new GameObject("next").AddComponent<Starter>(s => { s.Journal = journal; s.Label = "next scene's start"; });
        });

        var kept = new GameObject("kept");
        Component.DontDestroyOnLoad(kept);
        var stepper = kept.AddComponent<Stepper>(s => s.Journal = journal);
        // Frame A: the stepper starts its routine and its delayed call, both due within the next frame;
        // the finger goes down on the button so lifting it next frame is a click.
        fingers.Down(0, button.Rect.ScreenRect.Center);
        t.Step(1, 0.02f);

        var doomed = new GameObject("doomed");
        Component.DontDestroyOnLoad(doomed);
        doomed.AddComponent<Doomed>(d => d.Journal = journal);
        stepper.DestroyInUpdate = doomed;
        var late = new GameObject("late");
        Component.DontDestroyOnLoad(late);
        late.AddComponent<Starter>(s => s.Journal = journal);
        fingers.Up(0);
        journal.Entries.Clear();

        // Frame B: one fixed step of 0.02 s, and something waiting in every later phase.
        t.Step(1, 0.02f);

        Assert.Equal(
        [
            "input",
            "fixed step", "system.fixed",
            "start",
            "frame step",
            "system.after-update",
            "late step",
            "routine",
            "delayed call",
            "ui handler",
            "removal",
            "scene switch",
            "system.end",
        ], journal.Phases());
        // The clock moves first and the frame count last: every phase reads the frame's one time and number.
        var frame = journal.Entries[0].Frame;
        Assert.All(journal.Entries, e =>
        {
            Assert.True(e.Time == t.Clock.Time, $"'{e.Phase}' read game time {e.Time}, the frame's time is {t.Clock.Time}");
            Assert.True(e.Frame == frame, $"'{e.Phase}' read frame {e.Frame}, the frame is {frame}");
        });
        Assert.Equal(frame + 1, t.Clock.FrameCount);

        // The new scene's components start on the frame after the switch.
        journal.Entries.Clear();
        t.Step(1, 0.02f);
        Assert.Equal("next scene's start", journal.Phases().Find(p => p.StartsWith("next", StringComparison.Ordinal)));
    }
}
