/*
 * Checks how a world drives components and objects through their lives: waking, starting,
 * per-frame steps, switching off, destruction, templates, routines and timed calls. The tests
 * share one pattern: a fresh TestWorld is made, objects are built, frames are advanced by hand
 * with Step or StepSeconds, and a journal list written by Recorder is compared whole, so a
 * missing, extra or misplaced step fails. Clearing the journal between phases limits each
 * comparison to what the next action causes. Small private components at their tests supply
 * spawning, throwing and call counting.
 */
using System.Collections;
using Engine.Core;
using TestKit;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Dispose_EndsObjectsAndFreesThePhysicsWorldOnce()
    {
        // Held without a using declaration because disposal itself is the action under test.
        var t = new TestWorld();
        var journal = new List<string>();
        var parent = t.Create("parent");
        t.Create("child", parent.Transform).AddComponent<Recorder>(r => r.Journal = journal);
        parent.AddComponent<Engine.Physics.BoxCollider>();
        // Fetched while the world is alive, so its state can still be inspected after disposal.
        var physics = t.World.GetSystem<Engine.Physics.PhysicsWorld>();
        journal.Clear();

        t.Dispose();
        // A second disposal must add nothing. Both calls come before the assertions, so a repeated
        // OnDisable or OnDestroy would show as a third journal entry.
        t.World.Dispose();

        Assert.Equal(["r.OnDisable", "r.OnDestroy"], journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(physics.Jitter.IsDisposed);
        Assert.Equal(0, physics.ColliderCount);
        Assert.False(World.HasCurrent);
    }

    [Fact]
    public void Frame_RunsStepsInContractOrder()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.Build(() => t.Create("a").AddComponent<Recorder>(r => r.Journal = journal));
        // Start is absent here: it belongs to the first frame the component takes part in, not to
        // its creation.
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        journal.Clear();
        // The first 0.01 s is half of a fixed step, so no FixedUpdate may appear yet.
        t.Step(1, 0.01f);
        Assert.Equal(["r.Start", "r.Update", "r.LateUpdate"], journal);
        journal.Clear();
        // Another 0.01 s fills the 0.02 s fixed step: physics runs before the frame steps.
        t.Step(1, 0.01f);
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Build_HoldsCreationStepsUntilSettingsAreInPlace()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // Journal and Label are set after AddComponent has returned, yet Awake must already see
        // them. If creation steps ran inside AddComponent, they would go to the Recorder's own
        // default list under the label "r" and this journal would stay empty.
        t.Build(() =>
        {
            var r = t.Create("a").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "late";
            return r;
        });
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);
    }

    [Fact]
    public void Deactivation_OfParent_DisablesChildrenAndReactivationEnablesWithoutSecondAwake()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var parent = t.Create("p");
        var child = t.Create("c", parent.Transform);
        child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "c"; });
        t.Step();
        journal.Clear();

        parent.SetActive(false);
        // The two flags differ on purpose: the child keeps its own setting while its parent's
        // state makes it inactive in the hierarchy.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // A frame passes while the child is off and must leave no Update entry. No frame follows
        // the reactivation, so the expected list holds just the two switches.
        t.Step();
        parent.SetActive(true);
        Assert.Equal(["c.OnDisable", "c.OnEnable"], journal);
    }

    [Fact]
    public void ComponentOnInactiveObject_WakesOnFirstActivation()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var o = t.Create("o");
        // Switched off before the component is added, so even Awake has to wait for
        // SetActive(true).
        o.SetActive(false);
        o.AddComponent<Recorder>(r => r.Journal = journal);
        t.Step();
        Assert.Empty(journal);
        o.SetActive(true);
        t.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void ComponentCreatedDuringFrame_StartsNextFrame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var spawner = t.Create("s").AddComponent<SpawnOnUpdate>(s => s.Journal = journal);
        t.Step();
        // The spawn happens inside Update, yet the new component gets neither Start nor LateUpdate
        // in that same frame; both wait for the next step.
        Assert.Equal(["n.Awake", "n.OnEnable"], journal);
        journal.Clear();
        t.Step();
        Assert.Equal(["n.Start", "n.Update", "n.LateUpdate"], journal);
    }

    private sealed class SpawnOnUpdate : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Limits the spawning to one object. Without it the second step would add another Awake
        /// and OnEnable to the journal being compared.
        /// </summary>
        private bool done;

        protected internal override void Update()
        {
            if (done) return;
            done = true;
            new GameObject("spawned").AddComponent<Recorder>(r => { r.Journal = Journal; r.Label = "n"; });
        }
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_AndDisablesBeforeDestroy()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var o = t.Create("o");
        o.AddComponent<Recorder>(r => r.Journal = journal);
        t.Step();
        journal.Clear();

        Component.Destroy(o);
        // Destroy is a request: the object lives on through the next step, which still gives it
        // Update and LateUpdate before OnDisable and OnDestroy.
        Assert.False(o.IsDestroyed);
        t.Step();
        Assert.True(o.IsDestroyed);
        // Fixed steps depend on accumulated time, not on the frame count, so they are filtered out
        // to keep the comparison to the per-frame order.
        Assert.Equal(["r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], journal.Where(j => j != "r.FixedUpdate"));
        Assert.Null(GameObject.Find("o"));
    }

    [Fact]
    public void DestroyWithDelay_CountsGameTime()
    {
        using var t = new TestWorld();
        var o = t.Create("o");
        Component.Destroy(o, 1f);
        // At scale 0 the 2 real seconds add no game time, so the 1 s delay has not begun to run
        // down. The later 1.05 s at scale 1 passes it with a small margin.
        t.Clock.TimeScale = 0f;
        t.StepSeconds(2f);
        Assert.False(o.IsDestroyed);
        t.Clock.TimeScale = 1f;
        t.StepSeconds(1.05f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void ThrowingComponent_IsSwitchedOffAndLogged_WhenNotRethrowing()
    {
        using var t = new TestWorld();
        // Must be off here, as the test is about a failure being contained and logged rather than
        // passed on to the caller of Step.
        t.World.RethrowExceptions = false;
        var bad = t.Create("boom").AddComponent<Thrower>();
        var journal = new List<string>();
        t.Create("ok").AddComponent<Recorder>(r => r.Journal = journal);
        t.Step(3);
        Assert.False(bad.Enabled);
        Assert.True(t.Logged(Engine.Diagnostics.LogLevel.Error, "Thrower on 'boom' failed in Update"), TestWorld.CapturedLog);
        // Three steps give three updates on the other object, so one component's failure does not
        // cost the rest their frame.
        Assert.Equal(3, journal.Count(j => j == "r.Update"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("bad frame");
    }

    [Fact]
    public void Find_ByNameAndTag_SkipsInactiveObjects()
    {
        using var t = new TestWorld();
        var a = t.Create("enemy");
        a.Tag = "HitBox";
        var b = t.Create("enemy");
        a.SetActive(false);
        // Both objects carry the name and the inactive one was created first, so a search that
        // ignored activity could return the wrong one.
        Assert.Same(b, GameObject.Find("enemy"));
        Assert.Null(GameObject.FindWithTag("HitBox"));
        a.SetActive(true);
        Assert.Same(a, GameObject.FindWithTag("HitBox"));
    }

    [Fact]
    public void Template_BuildsFreshTreeAtPoseUnderParent()
    {
        using var t = new TestWorld();
        // The factory builds a whole tree on each run, which is why two instantiations yield
        // distinct roots, each with its own lid.
        var template = new Template("crate", () =>
        {
            var root = new GameObject("crate");
            new GameObject("lid", root.Transform).Transform.LocalPosition = new(0, 1, 0);
            return root;
        });
        var holder = t.Create("holder");
        holder.Transform.Position = new(10, 0, 0);
        var a = Component.Instantiate(template, new(1, 2, 3), Maths.Rot.Euler(0, 90, 0), holder.Transform);
        var b = Component.Instantiate(template, new(0, 0, 0), System.Numerics.Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Same(holder.Transform, a.Transform.Parent);
        // The pose is given in world space: (1, 2, 3) plus the lid's offset (0, 1, 0) is (1, 3,
        // 3). Read as local to the holder at x = 10 it would give x = 11. The 90 degree yaw leaves
        // an offset along y unchanged.
        Assert.Equal(new System.Numerics.Vector3(1, 3, 3), Round(a.Transform.Find("lid")!.Position));
    }

    /// <summary>
    /// Rounds to three decimals so that exact vector equality tolerates the float error left by the
    /// rotation.
    /// </summary>
    private static System.Numerics.Vector3 Round(System.Numerics.Vector3 v) =>
        new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Fact]
    public void Routine_EndsWhenObjectIsDeactivated_WithoutRunningRemainingSteps()
    {
        using var t = new TestWorld();
        var steps = new List<int>();
        var o = t.Create("o");
        var host = o.AddComponent<Host>();
        host.StartCoroutine(Count(steps));
        // StartCoroutine runs the routine up to its first yield at once, so 1 is recorded before a
        // frame has passed.
        Assert.Equal([1], steps);
        t.Step();
        Assert.Equal([1, 2], steps);
        o.SetActive(false);
        t.Step(5);
        o.SetActive(true);
        // Reactivation must not resume the routine. Had it merely paused, these five steps would
        // add 3 to 7.
        t.Step(5);
        Assert.Equal([1, 2], steps);
    }

    private static IEnumerator Count(List<int> steps)
    {
        for (var i = 1; i <= 10; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    private sealed class Host : Component
    {
        public int Calls;
        public void Tick() => Calls++;
    }

    /// <summary>
    /// Game time is scale times real time, set against a 1 s wait: 1 x 1.0 = 1 is done, 0.5 x 1.0 =
    /// 0.5 is not, 0.5 x 2.05 = 1.025 is, and 0 x 10 = 0 is not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f, true)]
    [InlineData(0.5f, 1.0f, false)]
    [InlineData(0.5f, 2.05f, true)]
    [InlineData(0f, 10f, false)]
    public void WaitForSecondsAndInvoke_CountGameTime(float scale, float realSeconds, bool expectedDone)
    {
        using var t = new TestWorld();
        var o = t.Create("o");
        var host = o.AddComponent<Host>();
        var done = false;
        host.StartCoroutine(WaitThen(1f, () => done = true));
        host.Invoke(nameof(Host.Tick), 1f);
        // Changed after both timers were started but before a frame runs, so the scale applies to
        // the whole wait.
        t.Clock.TimeScale = scale;
        t.StepSeconds(realSeconds);
        Assert.Equal(expectedDone, done);
        Assert.Equal(expectedDone ? 1 : 0, host.Calls);
    }

    private static IEnumerator WaitThen(float s, Action a)
    {
        yield return new WaitForSeconds(s);
        a();
    }

    [Fact]
    public void InvokeRepeating_FiresAtRateUntilCancelled()
    {
        using var t = new TestWorld();
        var host = t.Create("o").AddComponent<Host>();
        host.InvokeRepeating(nameof(Host.Tick), 0.5f, 0.25f);
        t.StepSeconds(1.01f);
        // Calls fall due at 0.5, 0.75 and 1.0 s, which makes three within 1.01 s. Without the
        // cancel, the next second would add four more.
        Assert.Equal(3, host.Calls);
        host.CancelInvoke();
        t.StepSeconds(1f);
        Assert.Equal(3, host.Calls);
    }
}
