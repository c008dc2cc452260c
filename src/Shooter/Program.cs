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
