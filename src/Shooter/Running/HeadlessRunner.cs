using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Shooter.Running;

/// <summary>Runs frames at a fixed 1/60 s without a window and reports one key=value summary line.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs the frames; <paramref name="summaryParts"/> add the game's own keys (level, kills...) to the line.</summary>
    public static string Run(World world, int frames, IReadOnlyList<Action<StringBuilder>> summaryParts, Action? afterFrame = null)
    {
        var sw = Stopwatch.StartNew();
        var ran = 0;
        for (; ran < frames && !world.QuitRequested; ran++)
        {
            world.Step(FrameTime);
            afterFrame?.Invoke();
        }
        sw.Stop();
        return Summary(world, ran, sw.Elapsed.TotalMilliseconds, summaryParts);
    }

    private static string Summary(World world, int frames, double wallMs, IReadOnlyList<Action<StringBuilder>> summaryParts)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"frames={frames} scene={world.Scenes.ActiveSceneIndex} name={world.Scenes.ActiveSceneName} wall_ms={wallMs:F0}");
        foreach (var part in summaryParts) part(sb);
        // Two runs of the same recording end with the same hash.
        sb.Append(CultureInfo.InvariantCulture, $" state_hash={StateHash.Of(world):x16}");
        return sb.ToString();
    }
}
