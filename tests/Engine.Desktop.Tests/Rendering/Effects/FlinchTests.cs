/*
 * Pushes an event that names a Figure transform, lets an EffectScene take it at a known time, then
 * asks Pose where each part is drawn at later times. Comparing that with the transform's own
 * position shows that the pose shifts only the drawing, touches only the right parts and ends on
 * time. Time is passed in with each call, so nothing has to be stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop.Rendering.Effects;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering.Effects;

/// <summary>Drawn-only poses: a struck figure flinching, a magazine sliding home.</summary>
public class FlinchTests
{
    [Fact]
    public void AStruckFigure_BendsItsDrawnUpperBodyAwayFromTheShot_AndComesBack()
    {
        using var w = new TestKit.TestWorld();
        var figure = w.Create("Body");
        var chest = w.Create("Torso", figure.Transform);
        chest.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var leg = w.Create("LegL", figure.Transform);
        leg.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // At the chest's height but outside the figure's hierarchy, so it would move if parts were
        // picked by position alone.
        var bystander = w.Create("Other");
        bystander.Transform.Position = new Vector3(0f, 1.3f, 0f);
        var scene = new EffectScene();
        var feed = new EffectFeed();
        // Struck from the front: the face looks back at the shooter along -z.
        feed.Push(new EffectEvent(EffectKind.Impact, new Vector3(0f, 1.3f, -0.15f), -Vector3.UnitZ, SurfaceKind.Skin, 1f, Figure: figure.Transform));
        // Taken at time 0, so the times given to Drawn below are seconds since the hit.
        scene.Take(feed, new Vector3(0f, 1.6f, -5f), 0f);

        Vector3 Drawn(GameObject o, float t) => scene.Pose(o.Transform, o.Transform.LocalToWorld, t).Translation;

        // The eye is at z = -5 and the hit faces -z, so away from the shooter is +z.
        Assert.True(Drawn(chest, 0.06f).Z > 0.05f, "the chest goes back, away from the shooter");
        Assert.Equal(leg.Transform.Position, Drawn(leg, 0.06f));
        Assert.Equal(bystander.Transform.Position, Drawn(bystander, 0.06f));
        Assert.Equal(new Vector3(0f, 1.3f, 0f), chest.Transform.Position);
        Assert.False(scene.Posing(Flinch.Seconds + 0.01f));
        Assert.Equal(chest.Transform.Position, Drawn(chest, Flinch.Seconds + 0.01f));
    }

    [Fact]
    public void A_returning_magazine_is_drawn_rising_from_one_length_below_while_the_gun_stays()
    {
        using var w = new TestKit.TestWorld();
        var gun = w.Create("Model");
        var magazine = w.Create("Magazine", gun.Transform);
        magazine.Transform.LocalPosition = new Vector3(0f, -0.04f, 0.05f);
        // The y scale of 0.08 is the magazine's length, and so the distance it starts below its
        // seat.
        magazine.Transform.LocalScale = new Vector3(0.03f, 0.08f, 0.05f);
        var lip = w.Create("MagCurve", magazine.Transform);
        var scene = new EffectScene();
        var feed = new EffectFeed();
        feed.Push(new EffectEvent(EffectKind.Seat, magazine.Transform.Position, -Vector3.UnitY, SurfaceKind.Plain, 1f, Figure: magazine.Transform));
        scene.Take(feed, Vector3.Zero, 10f);

        Vector3 Drawn(GameObject o, float t) => scene.Pose(o.Transform, o.Transform.LocalToWorld, t).Translation;

        // At the moment of the event: the seat at -0.04 less one length of 0.08 gives -0.12.
        Assert.Equal(-0.12f, Drawn(magazine, 10f).Y, 4);
        // The child drops by the same 0.08 in world units; its parent's scale must not shrink the
        // shift.
        Assert.Equal(lip.Transform.Position.Y - 0.08f, Drawn(lip, 10f).Y, 4);
        var halfway = Drawn(magazine, 10f + EffectFeed.SeatSeconds * 0.5f).Y;
        // Only the bounds are held, start to seat, so the easing between them can change freely.
        Assert.InRange(halfway, -0.12f, -0.04f);
        Assert.Equal(gun.Transform.Position, Drawn(gun, 10f));
        Assert.False(scene.Posing(10f + EffectFeed.SeatSeconds + 0.01f));
        Assert.Equal(new Vector3(0f, -0.04f, 0.05f), magazine.Transform.Position);
    }
}
