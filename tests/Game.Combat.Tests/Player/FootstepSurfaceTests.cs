/*
 * Checks that FootstepSurface swaps the body's walk, run and crouch loops to match the floor below
 * it. The body stands on the BodyFixture floor, whose surface is set first by material and then by
 * tag; the loops are compared by reference with the per-surface tables.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Content.Player;
using Game.Player;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class FootstepSurfaceTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Footsteps_TakeTheSoundOfTheGroundUnderfoot()
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f));
        var floor = w.World.Find("Floor")!;
        floor.AddComponent<MeshRenderer>(r => r.Material = new Material { Surface = SurfaceKind.PaintedWood });
        var steps = f.Body.gameObject.AddComponent<FootstepSurface>(s =>
        {
            s.body = f.Body;
            s.walk = PlayerSounds.WalkBySurface();
            s.run = PlayerSounds.RunBySurface();
            s.crouch = PlayerSounds.CrouchBySurface();
        });
        w.Step();
        Assert.Same(steps.walk[(int)ImpactSurface.Wood], f.Body.walkloop);
        Assert.Same(steps.run[(int)ImpactSurface.Wood], f.Body.runloop);

        // The wooden material stays in place, so this shows that the tag wins over it. The wait
        // gives the component time to check the ground again.
        floor.Tag = SurfaceTags.Metal;
        w.StepSeconds(0.3f);
        Assert.Same(steps.crouch[(int)ImpactSurface.Metal], f.Body.crouchloop);
        Assert.Same(PlayerSounds.WalkLoop, PlayerSounds.WalkBySurface()[(int)ImpactSurface.Hard]);
    }
}
