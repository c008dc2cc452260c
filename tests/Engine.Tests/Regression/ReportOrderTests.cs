using System.Numerics;
using Engine.Physics;
using Engine.Tests.Physics;
using TestKit;

namespace Engine.Tests.Regression;

/// <summary>
/// Once, contacts begun in one step were reported in the order Jitter2's tree paired them up, and its tree
/// widens boxes by an unseeded random draw: each launch called the handlers in another order. A handler that
/// draws from the seeded random source (a casing's clink) then gave the same seed a different run.
/// </summary>
public class ReportOrderTests
{
    private const int Count = 16;

    [Fact]
    public void ContactsBegunInOneStep_AreReportedInTheOrderTheCollidersWereMade()
    {
        using var w = new TestWorld();
        var probe = w.Floor().AddComponent<PhysicsProbe>();
        // Spread over the floor in a scrambled order, so the order made differs from any order in space.
        for (var i = 0; i < Count; i++) w.Ball(Name(i), new Vector3(i * 7 % Count - 8f, 0.4f, i * 5 % 3 * 2f), 0.25f);

        w.StepSeconds(0.5f);

        Assert.Equal(Names(), probe.Collisions.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void BodiesEnteringAVolumeInOneStep_AreReportedInTheOrderTheCollidersWereMade()
    {
        using var w = new TestWorld();
        var zone = w.Box("zone", Vector3.Zero, new Vector3(40, 2, 40), trigger: true);
        var probe = zone.AddComponent<PhysicsProbe>();
        for (var i = 0; i < Count; i++)
        {
            var ball = w.Ball(Name(i), new Vector3(i * 7 % Count - 8f, 1.5f, i * 5 % 3 * 2f), 0.25f);
            ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, -10f, 0);
        }

        w.Step(3);

        Assert.Equal(Names().Select(n => "Enter:" + n), probe.Events.Where(e => e.StartsWith("Enter", StringComparison.Ordinal)));
    }

    private static string Name(int i) => $"ball{i:00}";

    private static IEnumerable<string> Names() => Enumerable.Range(0, Count).Select(Name);
}
