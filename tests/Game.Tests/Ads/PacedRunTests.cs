using System.Text;
using System.Text.RegularExpressions;
using Game.Tests.Crash;

namespace Game.Tests.Ads;

/// <summary>The built game, headless on the shipped configuration with every advert filled.</summary>
[Trait("Category", "Slow")]
public sealed partial class PacedRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paced-run-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string In(string name) => Path.Combine(folder, name);

    [Fact]
    public void FromTheMenuIntoALevel_AndSixPauses_ShowAtMostTwoInterstitials()
    {
        // The menu's PLAY (NORMAL kept when the difficulty is offered), the store's PLAY, mode 1 and level 1 by keys; then pause and resume six times, about 107 s in all.
        var script = new StringBuilder("0 device keyboard\n");
        foreach (var frame in new[] { 230, 300, 360, 420 })
        {
            script.Append($"{frame} hold NavDown\n{frame + 1} release NavDown\n{frame + 10} hold NavSubmit\n{frame + 11} release NavSubmit\n");
            // The first PLAY offers the difficulty over the store: Enter keeps NORMAL, which has the focus.
            if (frame == 230) script.Append("270 key Enter\n");
        }
        for (var i = 1; i <= 6; i++) script.Append($"{i * 1000} key Escape\n{i * 1000 + 60} key Escape\n");
        File.WriteAllText(In("pauses.txt"), script.ToString());
        File.WriteAllText(In("p.json"), """{"ints":{"PrivacyShown":1},"floats":{}}""");

        var (code, output, error) = ShooterProcess.RunWithOutput(folder,
            "--headless", "--frames", "6420", "--prefs", In("p.json"), "--ads-profile", "fill", "--input-script", In("pauses.txt"));

        Assert.True(code == 0, error);
        Assert.Contains("level=1:1", output, StringComparison.Ordinal);
        var shown = int.Parse(Shown().Match(output).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The grace period keeps the menu's and the level button's away; a pause after it may show one.
        Assert.InRange(shown, 1, 2);
    }

    [GeneratedRegex(@"ads_shown=(\d+)")]
    private static partial Regex Shown();
}
