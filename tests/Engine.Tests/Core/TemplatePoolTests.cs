/*
 * Checks how the pool lends out copies of a template, takes them back and forgets them. Each test
 * makes a Fixture, which owns the world, a journal and a template whose factory counts its runs;
 * that count tells a reused copy from a new one. Release is put into effect by a later step, so
 * tests advance the world before looking at FreeCount or the active state. Timed releases run on
 * game time, and destroyed copies must drop out of the pool.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using TestKit;

namespace Engine.Tests.Core;

public class TemplatePoolTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestWorld T = new();
        public readonly List<string> Journal = new();
        public int Builds;
        public readonly Template Puff;

        /// <summary>
        /// A lifetime above zero adds a component that hands the copy back by itself after that
        /// many seconds. Zero leaves release to the test.
        /// </summary>
        public Fixture(float lifetime = 0f, bool reusable = true)
        {
            Puff = new Template("Puff", () =>
            {
                Builds++;
                var o = new GameObject("Puff");
                o.AddComponent<Recorder>(r => r.Journal = Journal);
                // Emission ends after 0.1 s but particles live 5 s, so a copy looked at after 0.5
                // s has stopped playing and still holds particles, which is the leftover state a
                // reuse must clear.
                o.AddComponent<ParticleSystem>(p => { p.Loop = false; p.Duration = 0.1f; p.EmissionRate = 100f; p.StartLifetime = 5f; });
                if (lifetime > 0f) o.AddComponent<ReleaseAfter>(r => r.Seconds = lifetime);
                return o;
            })
            { Reusable = reusable };
        }

        /// <summary>
        /// Looked up on each access, so the tests rely on Of returning the same pool for the same
        /// world; otherwise free counts would not carry over.
        /// </summary>
        public TemplatePool Pool => TemplatePool.Of(T.World);

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void ReleasedCopy_WaitsToTheEndOfTheFrameThenComesBackPlacedAndSwitchedOn()
    {
        using var f = new Fixture();
        var parent = f.T.Create("target");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var first = f.Pool.Spawn(f.Puff, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        // The copy's own scale and its scaled parent are both changes that the next use must not
        // inherit. The later check for scale one covers them.
        first.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        f.T.Step();
        f.Pool.Release(first);
        // Released copies stay on until the step ends, so the rest of the frame can still use
        // them.
        Assert.True(first.ActiveSelf);
        f.T.Step();
        Assert.False(first.ActiveSelf);
        Assert.Null(first.Transform.Parent);
        Assert.Equal(1, f.Pool.FreeCount(f.Puff));
        f.Journal.Clear();

        var again = f.Pool.Spawn(f.Puff, new Vector3(4, 5, 6), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(1, f.Builds);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(4, 5, 6), again.Transform.Position);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // Awake belongs to a component's first life and is not repeated, but Start is: it comes
        // again on the step after the reuse.
        Assert.Equal(["r.OnEnable"], f.Journal);
        f.T.Step();
        Assert.Equal(["r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], f.Journal);
        // Only the free copy is reused: a second spawn while the first is out builds another.
        Assert.NotSame(again, f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(2, f.Builds);
    }

    [Fact]
    public void ReusedCopy_RestartsItsParticlesAndItsBodyComesBackAtRest()
    {
        using var f = new Fixture();
        var shell = new Template("Shell", () =>
        {
            var o = new GameObject("Shell");
            o.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
            o.AddComponent<Rigidbody>();
            return o;
        });
        var puff = f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        var body = f.Pool.Spawn(shell, new Vector3(0, 10, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // Long enough for the emitter to finish and for gravity to give the body a clear downward
        // speed.
        f.T.StepSeconds(0.5f);
        var system = puff.GetComponent<ParticleSystem>()!;
        Assert.False(system.IsPlaying);
        Assert.True(system.ParticleCount > 0, $"system.ParticleCount = {system.ParticleCount}");
        Assert.True(body.Velocity.Y < -1f, $"body.Velocity.Y = {body.Velocity.Y}");
        f.Pool.Release(puff);
        f.Pool.Release(body.gameObject);
        f.T.Step();

        // The returned copies can be ignored because system and body already refer to components
        // on them. This holds only while the pool hands back the same two objects.
        f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        f.Pool.Spawn(shell, new Vector3(0, 10, 0), Quaternion.Identity);
        Assert.True(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(10f, body.transform.Position.Y, 3);
    }

    [Fact]
    public void DelayedRelease_RunsOnGameTimeAndOnlyForTheUseItWasMadeIn()
    {
        using var f = new Fixture(lifetime: 0.5f);
        var copy = f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        Time.TimeScale = 0f;
        f.T.StepSeconds(2f);
        Assert.True(copy.ActiveSelf);
        Time.TimeScale = 1f;
        // The 2 s at scale 0 did not count, so the copy's 0.5 s lifetime runs out within this
        // stretch.
        f.T.StepSeconds(0.55f);
        Assert.False(copy.ActiveSelf);

        // A release timed for one use must not cut the next use short.
        var reused = f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        // This 0.2 s timer belongs to the current use, which the plain Release below ends early.
        // The timer would fall due during the 0.3 s after the respawn, where the copy must stay
        // on; its own 0.5 s lifetime then ends it within 0.6 s.
        f.Pool.Release(reused, 0.2f);
        f.T.Step();
        f.Pool.Release(reused);
        f.T.Step();
        f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        f.T.StepSeconds(0.3f);
        Assert.True(reused.ActiveSelf);
        f.T.StepSeconds(0.3f);
        Assert.False(reused.ActiveSelf);
        Assert.Equal(1, f.Builds);
    }

    [Fact]
    public void SceneLoadAndADestroyedHolder_TakeCopiesOutOfThePool()
    {
        using var f = new Fixture();
        f.T.World.Scenes.Register(0, "Next", () => _ = new GameObject("floor"));
        var holder = f.T.Create("enemy");
        var kept = f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        var riding = f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity, holder.Transform);
        f.Pool.Release(kept);
        // Leaves a release pending on a copy that dies with its holder in the next step.
        f.Pool.Release(riding, 1f);
        Component.Destroy(holder);
        f.T.Step();
        Assert.True(riding.IsDestroyed);
        Assert.Equal(1, f.Pool.FreeCount(f.Puff));

        f.T.World.Scenes.LoadImmediate(0);
        Assert.True(kept.IsDestroyed);
        Assert.Equal(0, f.Pool.FreeCount(f.Puff));
        // Runs past the 1 s release made for the destroyed copy, which must neither fail nor put a
        // dead object back among the free ones. The spawn then has to build: kept, riding and this
        // one make three.
        f.T.StepSeconds(1.2f);
        Assert.False(f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity).IsDestroyed);
        Assert.Equal(3, f.Builds);
    }

    [Fact]
    public void CopiesThePoolDoesNotOwn_AreDestroyedOnRelease()
    {
        using var f = new Fixture(reusable: false);
        var perCall = f.Pool.Spawn(f.Puff, Vector3.Zero, Quaternion.Identity);
        // Made without the pool, yet Release accepts it and destroys it, here after a 0.1 s delay.
        var plain = Component.Instantiate(f.Puff);
        Assert.False(perCall.IsPooled);
        f.Pool.Release(perCall);
        f.Pool.Release(plain, 0.1f);
        f.T.StepSeconds(0.2f);
        Assert.True(perCall.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.Equal(0, f.Pool.FreeCount(f.Puff));
    }

    [Fact]
    public void Prewarmed_copies_sleep_in_the_pool_until_spawned_then_wake_as_fresh_ones()
    {
        using var f = new Fixture();
        f.Pool.Prewarm(f.Puff, 3);
        // The number is a level to reach, not an amount to add: with three already free, asking
        // for two builds nothing, so the count stays at 3 rather than 5.
        f.Pool.Prewarm(f.Puff, 2);
        f.T.Step();
        Assert.Equal(3, f.Builds);
        Assert.Equal(3, f.Pool.FreeCount(f.Puff));
        Assert.Empty(f.Journal);

        var copy = f.Pool.Spawn(f.Puff, new Vector3(1, 0, 0), Quaternion.Identity);
        f.T.Step();
        Assert.Equal(3, f.Builds);
        Assert.Equal(2, f.Pool.FreeCount(f.Puff));
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.Position);
        // All copies write to one journal, so a single set of steps also shows that the two left
        // in the pool are still asleep.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], f.Journal);
    }
}
