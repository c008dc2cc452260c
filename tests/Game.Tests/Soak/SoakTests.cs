using Shooter.Running.Soak;

namespace Game.Tests.Soak;

[Trait("Category", "Slow")]
public sealed class SoakTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("soak-test-").FullName;

    [Fact]
    [Trait("Category", "Slow")]
    public void ShortSoak_OverEveryScene_LogsNoError_KeepsTheSaveWhole_AndRepeatsExactly()
    {
        // Short scenes so three minutes still visit menus, store, levels of every mode and the ads screen.
        var settings = new SoakSettings(Seed: 7, GameMinutes: 3, Path.Combine(folder, "first.json")) { FramesPerScene = 6 * 60, WarmUpFrames = 60 * 60 };
        var first = SoakRunner.Run(settings);
        var again = SoakRunner.Run(settings with { SavePath = Path.Combine(folder, "again.json") });

        Assert.True(first.Errors == 0, string.Join("\n", first.FirstErrors));
        Assert.True(first.BadSaves == 0, first.FirstBadSave);
        Assert.True(first.ScenesSeen >= 8, first.Line);
        Assert.True(first.Touches > 500, first.Line);
        Assert.Equal(first.StateHash, again.StateHash);
        Assert.Equal(first.SaveHash, again.SaveHash);
        // A loose bound: a short run only catches a gross leak; the long command reports the slope.
        Assert.True(first.MemoryHighest - first.MemoryLowest < 64L * 1024 * 1024, first.Line);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void AShortSoak_StillSamplesMemory_OverItsSecondHalf()
    {
        var report = SoakRunner.Run(new SoakSettings(Seed: 3, GameMinutes: 1, Path.Combine(folder, "short.json")) { FramesPerScene = 6 * 60 });

        Assert.True(report.MemoryJudged, report.Line);
        Assert.Contains("mem_judged=true", report.Line, StringComparison.Ordinal);
        Assert.InRange(report.MemorySamples, 4, 5);
    }

    public void Dispose() => Directory.Delete(folder, true);
}
