/*
 * Checks that breakable props take damage by message, break once and leave one debris copy in
 * their place. Debris supplies a template that records every object it builds, so a test can count
 * the copies and see whether they have entered the world. Damage is sent as messages, and the
 * world is then stepped so that breaking and any blast can take effect.
 */
using System.Numerics;
using Engine.Core;
using Game.Dressing;
using Game.Messages;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class BreakableTests
{
    /// <summary>
    /// Objects are added to the list when built, not when they enter the world, so building ahead
    /// shows up here too.
    /// </summary>
    private static Template Debris(string name, List<GameObject> made) => new(name, () =>
    {
        var o = new GameObject(name);
        made.Add(o);
        return o;
    });

    [Fact]
    public void Crate_BreaksExactlyOnceAtItsThresholdAndThrowsTheBodiesNearItOutwardAndUp()
    {
        using var w = new TestWorld();
        w.Floor();
        var made = new List<GameObject>();
        var box = w.Create("crate");
        box.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var side = w.Create("side", box.Transform);
        var prop = box.AddComponent<crate>(c => c.spawnobject = Debris("broken", made));
        var near = w.Body("near", new Vector3(2f, 0.25f, 0f));
        var far = w.Body("far", new Vector3(-5f, 0.25f, 0f));
        w.Step(30);

        // The hit on the child climbs to the crate. With the 39 that follows, 99 of its 100 points
        // are gone, one short of breaking.
        side.SendMessageUpwards(Msg.Damage, 60f);
        box.SendMessage(Msg.Damage, 39f);
        w.Step(5);
        Assert.False(box.IsDestroyed);
        // The debris is built ahead as the crate wakes, but stays out of the world until the crate breaks.
        Assert.DoesNotContain(made, o => ReferenceEquals(o.World, w.World));

        box.SendMessage(Msg.Damage, 1f);
        // The crate is still there until the world steps, so this hit is also subtracted and takes
        // the points from 0 to -1, but it must not produce a second copy.
        box.SendMessage(Msg.Damage, 1f);
        Assert.Equal(-1f, prop.hitpoints);
        w.Step();
        Assert.True(box.IsDestroyed);
        var fastest = Vector3.Zero;
        for (var i = 0; i < 10; i++)
        {
            w.Step();
            // Keeps the peak of each axis on its own, since gravity and friction may already have
            // slowed the body by the tenth step.
            fastest = Vector3.Max(fastest, near.Velocity);
        }

        var copy = Assert.Single(made);
        Assert.Same(w.World, copy.World);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), copy.Transform.Position);
        // A force of 100 for one step, two thirds of the way out of reach, on 1 kg, lifted from 3 below.
        Assert.True(fastest.X > 0.25f && fastest.Y > fastest.X, $"thrown outward and up: {fastest}");
        Assert.True(far.Velocity.Length() < 1e-3f, $"out of reach: {far.Velocity}");
    }

    [Fact]
    public void LampHitTwicePastItsHitPoints_IsReplacedByOneBrokenCopy()
    {
        using var w = new TestWorld();
        var made = new List<GameObject>();
        var lamp = w.Create("lamp");
        lamp.Transform.Position = new Vector3(1f, 3f, 2f);
        lamp.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        lamp.AddComponent<breakablelight>(b => b.brokenobject = Debris("brokenLamp", made));

        lamp.SendMessage(Msg.Damage, 30f);
        w.Step(3);
        Assert.False(lamp.IsDestroyed);
        // The damage adds up: the lamp survives 30 but not 55.
        lamp.SendMessage(Msg.Damage, 25f);
        w.Step(3);

        Assert.True(lamp.IsDestroyed);
        var copy = Assert.Single(made);
        Assert.Equal(lamp.Transform.Position, copy.Transform.Position);
        Assert.Equal(lamp.Transform.Rotation, copy.Transform.Rotation);
    }
}
