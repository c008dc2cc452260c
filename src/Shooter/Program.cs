using Game.Content.Catalog;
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
        try
        {
            // A recording starts as the recorded run did; what the command line says still wins.
            if (options.InputScriptPath is { } script && !options.Help && !options.Version)
            {
                var start = ReplayHeader.Options(script, Scripting.ScriptFile.HeaderLines(Scripting.ScriptFile.Read(script)));
                if (start.Count > 0) options = OptionParser.Parse([.. start, .. args]);
            }
        }
        catch (Exception e) when (e is OptionError or Scripting.ScriptError)
        {
            // The script is at fault, not the command line: no usage.
            Console.Error.WriteLine($"error: {e.Message}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(GameInfo.NameAndVersion);
            return 0;
        }
        CrashReport.Arguments = args;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception fault) Console.Error.WriteLine(CrashReport.Write(fault));
        };
        try
        {
            return GameHost.Run(options);
        }
        catch (Exception fault)
        {
            // The host's own clean-up has saved the progress by now.
            Console.Error.WriteLine(CrashReport.Write(fault));
            return CrashReport.ExitCode;
        }
    }
}
