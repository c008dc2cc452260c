namespace Shooter.Cli;

/// <summary>
/// A recording's <c>#!</c> lines: the options that make a replay start as the recorded run did, and nothing
/// else. A script may come from anyone, so none of these names a file; options that write come only from
/// the real command line.
/// </summary>
public static class ReplayHeader
{
    private sealed record Row(string Name, bool TakesValue);

    /// <summary>One row per option a header may give (what <see cref="Options.StartLine"/> writes).</summary>
    private static readonly Row[] Allowed =
    [
        new("--seed", true),
        new("--level", true),
        new("--scene", true),
        new("--ads-profile", true),
        new("--autoplay", false),
        new("--difficulty", true),
    ];

    public static string AllowedNames => string.Join(", ", Array.ConvertAll(Allowed, r => r.Name));

    /// <summary>
    /// The options of the script's header lines, in order, each line checked on its own; an <see cref="OptionError"/>
    /// naming the file and line for an option a header may not give or a value that is wrong.
    /// </summary>
    public static List<string> Options(string source, IEnumerable<(int Line, string[] Words)> lines)
    {
        var all = new List<string>();
        foreach (var (line, words) in lines)
        {
            var where = $"{source}:{line}: the #! line";
            for (var i = 0; i < words.Length; i++)
            {
                var row = Array.Find(Allowed, r => r.Name == words[i]) ??
                    throw new OptionError($"{where} gives '{words[i]}'; a recording's header may give only {AllowedNames} (options that write files come only from the command line)");
                if (row.TakesValue) i++;
            }
            try
            {
                OptionParser.Parse(words);
            }
            catch (OptionError e)
            {
                throw new OptionError($"{where}: {e.Message}");
            }
            all.AddRange(words);
        }
        return all;
    }
}
