/*
 * Picks a benchmark or screenshot run from the command line and turns its outcome into the process
 * exit code. Main tries the forms that carry extra arguments first; whatever is left must be a
 * single name found in the scenarios table. Table entries return nothing, so one that completes
 * exits with 0, while the special forms return a code of their own.
 */
using Bench.Scenarios;

namespace Bench;

public static class Program
{
    // Each scenario prints its figures and writes its key=value summary as the last line.
    private static readonly Dictionary<string, Action> scenarios = new(StringComparer.Ordinal)
    {
        ["core"] = () => Console.WriteLine(CoreBench.Run()),
        ["mixer"] = MixerBench.Run,
        ["level"] = LevelBench.Run,
        ["physics"] = () => Console.WriteLine(PhysicsBench.Run()),
        ["player"] = PlayerBench.Run,
        ["ads-idle"] = () => Console.WriteLine(AdsIdleBench.Run()),
        ["soak"] = SoakBench.Run,
        ["ui"] = () => Console.WriteLine(UiBench.Run()),
        ["dressing"] = DressingBench.Run,
        ["weapons"] = WeaponsBench.Run,
        ["sounds"] = SoundsBench.Run,
        ["crowd"] = CrowdBench.Run,
        ["start"] = () => StartBench.Run(null),
        ["autoplay"] = AutoplayBench.Run,
        ["play"] = () => PlayBench.Run(null),
        ["feel"] = FeelBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length >= 1 && args[0] == "render") return RenderBench.Run(args[1..]);
        // The pattern needs exactly three arguments, so a bare "start" falls through to the table,
        // which passes null for the game.
        if (args is ["start", "--game", var game]) return StartBench.Run(game);
        if (args is ["play", "--game", var played]) return PlayBench.Run(played);
        if (args.Length >= 1 && args[0] == "surface") return SurfaceShot.Run(args[1..]);
        if (args.Length >= 1 && args[0] == "hit") return HitShot.Run(args[1..]);
        // "core extra" fails on the length, and "Core" on the lookup, which is case-sensitive.
        if (args.Length != 1 || !scenarios.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine($"usage: bench <{string.Join('|', scenarios.Keys)}> (render also takes {RenderBench.Usage}; start and play take {StartBench.Usage}; also surface {SurfaceShot.Usage}, hit {HitShot.Usage})");
            return 2;
        }
        run();
        return 0;
    }
}
