/*
 * Guards the walk over the world's systems against growing while it runs. Starter asks for Late
 * during a fixed step and for Later at the end of a frame, and GetSystem creates each on first
 * request.
 */
using Engine.Core;
using TestKit;

namespace Engine.Tests.Regression;

/// <summary>Once, a system created inside another system's hook broke the walk over the system list.</summary>
public class SystemWalkTests
{
    private sealed class Starter : IWorldSystem
    {
        public World? World;
        public void FixedStep(float dt) => World!.GetSystem<Late>();
        public void EndFrame(float dt) => World!.GetSystem<Later>();
    }

    private sealed class Late : IWorldSystem
    {
        public int Steps;
        public void FixedStep(float dt) => Steps++;
    }

    private sealed class Later : IWorldSystem;

    [Fact]
    public void SystemCreatedInsideAnotherSystemsStep_JoinsTheWalk()
    {
        using var t = new TestWorld();
        t.World.GetSystem<Starter>().World = t.World;

        t.Step(3, 0.02f);

        // Three counts in three steps mean Late already ran in the step that created it.
        Assert.Equal(3, t.World.GetSystem<Late>().Steps);
        Assert.NotNull(t.World.FindSystem<Later>());
    }
}
