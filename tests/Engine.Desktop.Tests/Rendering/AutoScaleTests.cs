using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class AutoScaleTests
{
    private const double Budget = 1000.0 / 60.0;

    /// <summary>Frames whose work is a fixed part plus the cost at full scale shrunk with the pixels of the scale in force.</summary>
    private static int Run(AutoScale auto, double fixedMs, double fullScaleMs, int frames) =>
        Run(auto, scale => fixedMs + fullScaleMs * scale * scale, frames);

    private static int Run(AutoScale auto, Func<float, double> workAt, int frames)
    {
        var moves = 0;
        for (var i = 0; i < frames; i++)
            if (auto.Frame(workAt(auto.Scale), Budget)) moves++;
        return moves;
    }

    [Theory]
    [InlineData(0.0, 6.0, 1f)] // a quiet machine keeps full sharpness
    [InlineData(0.0, 18.0, 0.85f)] // full scale misses the budget; a step up from 0.85 would leave too little spare
    [InlineData(0.0, 200.0, 0.5f)] // hopeless: the smallest step, never less
    [InlineData(5.0, 12.0, 0.85f)] // the fixed part does not grow with the pixels: 0.85 holds, though all-pixel reckoning says 0.75
    [InlineData(6.0, 11.0, 0.85f)] // half the work is fixed (a large window's stretch and HUD): the steps seen tell, where the usual share stops at 0.75
    public void Settles_OnTheLargestStepThatHoldsTheBudget_FromAboveOrBelow(double fixedMs, double fullScaleMs, float want)
    {
        foreach (var start in new[] { 0.5f, 1f })
        {
            var auto = new AutoScale();
            auto.Restart(start);
            Run(auto, fixedMs, fullScaleMs, 2000);
            Assert.Equal(want, auto.Scale);
        }
    }

    [Fact]
    public void ARiseThatKeepsMissing_WaitsLongerEachTime()
    {
        // Work the guess says 0.85 can hold, which misses there every time (a cache that stops fitting).
        var auto = new AutoScale();
        auto.Restart(0.75f);
        var moves = Run(auto, scale => scale > 0.8f ? Budget * 1.05 : 11.0, 20_000);
        Assert.Equal(0.75f, auto.Scale);
        // Plain two-second holds would move it nearly 300 times in these 20 000 frames; doubled waits, about 25.
        Assert.InRange(moves, 1, 30);
    }

    [Fact]
    public void AtTheBoundary_TheScaleNeverFlickers()
    {
        // Work that sits between the rules for rising and dropping moves nothing, however long it lasts.
        var auto = new AutoScale();
        auto.Restart(0.75f);
        var moves = 0;
        for (var i = 0; i < 3000; i++)
            if (auto.Frame(Budget * (i % 2 == 0 ? 0.7 : 0.9), Budget)) moves++;
        Assert.Equal((0.75f, 0), (auto.Scale, moves));
    }

    [Fact]
    public void ADrop_IsAtOnce_AndARiseWaitsForTheHold()
    {
        var auto = new AutoScale();
        auto.Restart(1f);
        for (var i = 0; i < AutoScale.Block; i++) auto.Frame(Budget * 1.5, Budget);
        Assert.Equal(0.85f, auto.Scale);
        var frames = 0;
        while (auto.Scale < 1f && frames < 1000)
        {
            auto.Frame(1.0, Budget);
            frames++;
        }
        Assert.InRange(frames, AutoScale.HoldAfterDrop, AutoScale.HoldAfterDrop + AutoScale.Block);
    }

    [Theory]
    [InlineData(1.1, 1, 1f)] // one block a little over budget: a moment's contention
    [InlineData(1.1, 2, 0.85f)] // two in a row: the machine is slower now
    [InlineData(1.4, 1, 0.85f)] // far over: at once
    public void ABlockALittleOver_NeedsASecond(double overBudget, int blocks, float want)
    {
        var auto = new AutoScale();
        auto.Restart(1f);
        for (var b = 0; b < blocks; b++)
            for (var i = 0; i < AutoScale.Block; i++) auto.Frame(Budget * overBudget, Budget);
        for (var i = 0; i < AutoScale.Block; i++) auto.Frame(Budget * 0.9, Budget);
        Assert.Equal(want, auto.Scale);
    }

    [Fact]
    public void OneSlowFrame_MovesNothing()
    {
        var auto = new AutoScale();
        auto.Restart(1f);
        auto.Frame(Budget * 8, Budget);
        for (var i = 1; i < AutoScale.Block * 5; i++) auto.Frame(4.0, Budget);
        Assert.Equal(1f, auto.Scale);
    }
}
