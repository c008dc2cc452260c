using Bench.Scenarios;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var scenario = args.Length > 0 ? args[0] : "";
        switch (scenario)
        {
            case "mixer":
                MixerBench.Run();
                return 0;
            default:
                Console.Error.WriteLine($"unknown scenario '{scenario}'; known: mixer");
                return 2;
        }
    }
}
