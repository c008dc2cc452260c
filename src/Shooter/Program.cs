using Shooter.Cli;
using Shooter.Running;

namespace Shooter;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = OptionParser.Parse(args);
            // A recording starts as the recorded run did; what the command line says still wins.
            if (options.InputScriptPath is { } script && Scripting.InputScript.StartOptions(script) is { Count: > 0 } start)
                options = OptionParser.Parse([.. start, .. args]);
        }
        catch (OptionError e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        return GameHost.Run(options);
    }
}
