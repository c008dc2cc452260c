using System.Text.RegularExpressions;
using Game.Tests.Crash;

namespace Game.Tests.Soak;

/// <summary>Separate launches with the same seed end alike: nothing depends on where the process put its memory.</summary>
[Trait("Category", "Slow")]
public sealed partial class LaunchReproducibilityTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("launch-test-").FullName;

    [Fact]
    public void ThreeLaunchesOfTheSameSoak_EndInOneState()
    {
        // Catches what one process cannot see: string hashing, addresses, the clock. The physics solver's
        // address-ordered contacts showed only now and then over half an hour; the bench soak compares such a launch.
        var hashes = new HashSet<string>();
        for (var i = 0; i < 3; i++)
        {
            using var p = ShooterProcess.Start(folder, "--soak", "1.4", "--seed", "12345");
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, output);
            hashes.Add(StateHash().Match(output).Value);
        }
        Assert.Single(hashes);
    }

    [GeneratedRegex("state_hash=[0-9a-f]+")]
    private static partial Regex StateHash();

    public void Dispose() => Directory.Delete(folder, true);
}
