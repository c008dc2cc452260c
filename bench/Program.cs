using Bench.Scenarios;

namespace Bench;

public static class Program
{
    private static readonly Dictionary<string, Func<string>> scenarios = new(StringComparer.Ordinal)
    {
        ["core"] = CoreBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length != 1 || !scenarios.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine($"usage: bench <{string.Join('|', scenarios.Keys)}>");
            return 2;
        }
        Console.WriteLine(run());
        return 0;
    }
}
