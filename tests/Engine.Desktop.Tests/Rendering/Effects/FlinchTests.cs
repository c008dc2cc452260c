using System.Numerics;
using Engine.Core;
using Engine.Desktop.Rendering.Effects;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering.Effects;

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
        var bystander = w.Create("Other");
        bystander.Transform.Position = new Vector3(0f, 1.3f, 0f);
        var scene = new EffectScene();
        var feed = new EffectFeed();
        // Struck from the front: the face looks back at the shooter along -z.
        feed.Push(new EffectEvent(EffectKind.Impact, new Vector3(0f, 1.3f, -0.15f), -Vector3.UnitZ, SurfaceKind.Skin, 1f, Figure: figure.Transform));
        scene.Take(feed, new Vector3(0f, 1.6f, -5f), 0f);

        Vector3 Drawn(GameObject o, float t) => scene.Pose(o.Transform, o.Transform.LocalToWorld, t).Translation;

        Assert.True(Drawn(chest, 0.06f).Z > 0.05f, "the chest goes back, away from the shooter");
        Assert.Equal(leg.Transform.Position, Drawn(leg, 0.06f));
        Assert.Equal(bystander.Transform.Position, Drawn(bystander, 0.06f));
        Assert.Equal(new Vector3(0f, 1.3f, 0f), chest.Transform.Position);
        Assert.False(scene.Flinching(Flinch.Seconds + 0.01f));
        Assert.Equal(chest.Transform.Position, Drawn(chest, Flinch.Seconds + 0.01f));
    }
}
