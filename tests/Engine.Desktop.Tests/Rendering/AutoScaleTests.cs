using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class AutoScaleTests
{
    private const double Budget = 1000.0 / 60.0;

    /// <summary>Frames whose work is the cost at full scale shrunk with the pixels of the scale in force.</summary>
    private static void Run(AutoScale auto, double fullScaleMs, int frames)
    {
        for (var i = 0; i < frames; i++) auto.Frame(fullScaleMs * auto.Scale * auto.Scale, Budget);
    }

    [Theory]
    [InlineData(6.0, 1f)] // a quiet machine keeps full sharpness
    [InlineData(18.0, 0.85f)] // full scale misses the budget; a step up from 0.85 would leave no fifth spare
    [InlineData(200.0, 0.5f)] // hopeless: the smallest step, never less
    public void Settles_OnTheLargestStepThatHoldsTheBudget_FromAboveOrBelow(double fullScaleMs, float want)
    {
        foreach (var start in new[] { 0.5f, 1f })
        {
            var auto = new AutoScale();
            auto.Restart(start);
            Run(auto, fullScaleMs, 2000);
            Assert.Equal(want, auto.Scale);
        }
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
