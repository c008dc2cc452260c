/*
 * Checks that a copy built ahead of time and taken from stock cannot be told from one built on the
 * spot. Play runs the same scenario in a new world either way and returns what can be observed;
 * the first test compares the two outcomes piece by piece. The second follows the stock's count
 * through adding, taking and a scene load, after which Take falls back to building.
 */
using System.Numerics;
using Engine.Core;
using TestKit;

namespace Engine.Tests.Core;

public class TemplateStockTests
{
    /// <summary>
    /// The parts are compared one by one, since record equality would compare the two lists by
    /// reference and not by content.
    /// </summary>
    private sealed record Outcome(List<string> Journal, List<string> Objects, ulong Hash, int BuildsInPlay, Vector3 Position);

    /// <summary>A squad (a leader, a scout, a hidden child) brought in during play after an object already stepping.</summary>
    private static Outcome Play(bool stocked)
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var builds = 0;
        var squad = new Template("Squad", () =>
        {
            builds++;
            var root = new GameObject("Squad");
            root.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "leader"; });
            var scout = new GameObject("Scout", root.Transform);
            scout.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "scout"; });
            var hidden = new GameObject("Hidden", root.Transform);
            hidden.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "hidden"; });
            // Switched off after its Recorder was added, yet no hidden entry may appear. That
            // works only if waking is held back until the factory has returned the finished tree.
            hidden.SetActive(false);
            return root;
        });
        // Stocked before "Before" exists, so the copy is the older object here. It must still step
        // after "Before", as a fresh build would.
        if (stocked) TemplateStock.Of(t.World).Add(squad, 1);
        t.Create("Before").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "before"; });
        t.Step();
        journal.Clear();
        // Taken after stocking, so the difference counts just the factory runs caused by bringing
        // the squad in: 1 when built fresh, 0 from stock.
        var built = builds;
        var copy = stocked
            ? TemplateStock.Of(t.World).Take(squad, new Vector3(1, 2, 3), Quaternion.Identity)
            : t.World.Instantiate(squad, new Vector3(1, 2, 3), Quaternion.Identity, null);
        var inPlay = builds - built;
        t.Step(2);
        var objects = new List<string>();
        // Records name, activity and owning world in the world's own order, so a copy listed in
        // another place also counts as a difference.
        foreach (var o in t.World.Objects) objects.Add($"{o.Name}:{o.ActiveInHierarchy}:{ReferenceEquals(o.World, t.World)}");
        return new Outcome(journal, objects, StateHash.Of(t.World), inPlay, copy.Transform.Position);
    }

    [Fact]
    public void ATakenCopy_BuildsNothingAndArrivesAsAFreshBuildWould()
    {
        var fresh = Play(stocked: false);
        var stocked = Play(stocked: true);
        Assert.Equal(1, fresh.BuildsInPlay);
        Assert.Equal(0, stocked.BuildsInPlay);
        // Woken in the order its components were added, stepping after what was there, the hidden child asleep.
        Assert.Equal(fresh.Journal, stocked.Journal);
        Assert.Equal(["leader.Awake", "leader.OnEnable", "scout.Awake", "scout.OnEnable"], stocked.Journal[..4]);
        Assert.True(stocked.Journal.IndexOf("before.Update") < stocked.Journal.IndexOf("leader.Update"));
        Assert.DoesNotContain(stocked.Journal, step => step.StartsWith("hidden.", StringComparison.Ordinal));
        Assert.Equal(fresh.Objects, stocked.Objects);
        Assert.Equal(fresh.Hash, stocked.Hash);
        Assert.Equal(new Vector3(1, 2, 3), stocked.Position);
    }

    [Fact]
    public void ASceneLoad_EmptiesTheStock_AndTakingThenBuilds()
    {
        using var t = new TestWorld();
        var builds = 0;
        var crate = new Template("Crate", () => { builds++; return new GameObject("Crate"); });
        var stock = TemplateStock.Of(t.World);
        t.World.Scenes.Register(0, "Yard", () =>
        {
            stock.Add(crate, 1);
            // Amounts add up: two calls of one give a stock of two.
            stock.Add(crate, 1);
        });
        t.World.Scenes.Register(1, "Field", () => { });
        t.World.Scenes.LoadImmediate(0);
        Assert.Equal((2, 2), (stock.Count(crate), builds));
        // Taking lowers the count from 2 to 1 while the build count stays at 2.
        stock.Take(crate, Vector3.Zero, Quaternion.Identity);
        Assert.Equal((1, 2), (stock.Count(crate), builds));

        t.World.Scenes.LoadImmediate(1);
        Assert.Equal(0, stock.Count(crate));
        var late = stock.Take(crate, Vector3.One, Quaternion.Identity);
        Assert.Equal(3, builds);
        Assert.Same(t.World, late.World);
        // The crate taken earlier and the one still in stock are both gone after the load, which
        // leaves just the late one.
        Assert.Equal(1, t.World.ObjectCount);
    }
}
