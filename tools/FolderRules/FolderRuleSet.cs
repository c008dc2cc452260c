/*
 * Turns the rules text into forbidding rules and cycle groups, then answers whether one folder may
 * use another and whether two may use each other. Parse reads the lines from top to bottom and
 * lets Patterns expand each word, so a list must be defined above its first use. Mistakes are
 * collected in Errors instead of thrown, and a faulty line may leave its rule missing or
 * incomplete, so callers check Errors before asking anything. The queries only read the lists,
 * which the analyzer's concurrent callbacks rely on.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace FolderRules;

/// <summary>
/// The folder rules as read from the rules file. A folder is named by its namespace; "X.*" is X and
/// every folder under it; "@name" is a list defined earlier with "@name = ...".
/// <c>FROM... never TO... [but TO...]</c> forbids a use; <c>cycle FOLDER...</c> lets folders use each other.
/// </summary>
internal sealed class FolderRuleSet
{
    private readonly List<Rule> rules = new();
    private readonly List<Pattern[]> cycles = new();

    public List<string> Errors { get; } = new();

    public static FolderRuleSet Parse(string text)
    {
        var set = new FolderRuleSet();
        var aliases = new Dictionary<string, List<Pattern>>(StringComparer.Ordinal);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // A '#' anywhere starts a comment. Lines left empty are skipped but still counted, so
            // the number in an error matches the file.
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line.Substring(0, hash);
            var words = line.Split(new[] { ' ', '\t' }, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var where = $"line {i + 1}";
            if (words.Length >= 2 && words[1] == "=")
            {
                if (!words[0].StartsWith("@", StringComparison.Ordinal)) set.Errors.Add($"{where}: a list's name starts with '@' ('{words[0]}')");
                else aliases[words[0]] = set.Patterns(words.Skip(2), aliases, where);
                continue;
            }
            if (words[0] == "cycle")
            {
                var group = set.Patterns(words.Skip(1), aliases, where);
                if (group.Count == 0) set.Errors.Add($"{where}: a cycle names the folders that may use each other");
                set.cycles.Add(group.ToArray());
                continue;
            }
            var never = Array.IndexOf(words, "never");
            // Zero means no folder stands before 'never', and the last index means none stands
            // after it; -1 means the word is missing.
            if (never <= 0 || never == words.Length - 1)
            {
                set.Errors.Add($"{where}: expected 'FOLDERS never FOLDERS [but FOLDERS]', 'cycle FOLDERS' or '@name = FOLDERS'");
                continue;
            }
            var but = Array.IndexOf(words, "but");
            if (but >= 0 && (but < never || but == words.Length - 1))
            {
                set.Errors.Add($"{where}: 'but' comes after 'never' and names folders");
                continue;
            }
            // For "A B never C but D", never is 2 and but is 4: Take(2) gives A B, Skip(3).Take(1)
            // gives C, and Skip(5) gives D.
            var toEnd = but < 0 ? words.Length : but;
            set.rules.Add(new Rule(
                set.Patterns(words.Take(never), aliases, where),
                set.Patterns(words.Skip(never + 1).Take(toEnd - never - 1), aliases, where),
                but < 0 ? new List<Pattern>() : set.Patterns(words.Skip(but + 1), aliases, where),
                lines[i].Trim()));
        }
        return set;
    }

    /// <summary>The first rule that forbids <paramref name="from"/> to use <paramref name="to"/>, or null.</summary>
    public string? Forbidding(string from, string to)
    {
        if (from == to) return null;
        foreach (var rule in rules)
        {
            // An exception lifts only its own rule, so a later rule can still forbid the same use.
            // The first match in file order supplies the text shown to the user.
            if (Any(rule.From, from) && Any(rule.To, to) && !Any(rule.But, to)) return rule.Text;
        }
        return null;
    }

    /// <summary>Whether both folders sit in one declared cycle.</summary>
    public bool MayCycle(string a, string b)
    {
        foreach (var group in cycles)
        {
            // Both folders must match within one group; groups that share a folder do not join.
            // "cycle A B" and "cycle B C" do not let A and C use each other.
            if (Any(group, a) && Any(group, b)) return true;
        }
        return false;
    }

    /// <summary>
    /// An undefined list adds an error and the remaining words are still read, so one pass can
    /// report several mistakes.
    /// </summary>
    private List<Pattern> Patterns(IEnumerable<string> words, Dictionary<string, List<Pattern>> aliases, string where)
    {
        var list = new List<Pattern>();
        foreach (var word in words)
        {
            if (word.StartsWith("@", StringComparison.Ordinal))
            {
                if (aliases.TryGetValue(word, out var named)) list.AddRange(named);
                else Errors.Add($"{where}: '{word}' is not defined above");
            }
            else if (word.EndsWith(".*", StringComparison.Ordinal)) list.Add(new Pattern(word.Substring(0, word.Length - 2), true));
            else list.Add(new Pattern(word, false));
        }
        return list;
    }

    private static bool Any(IEnumerable<Pattern> patterns, string folder)
    {
        foreach (var p in patterns)
        {
            if (p.Matches(folder)) return true;
        }
        return false;
    }

    private sealed class Rule
    {
        public Rule(List<Pattern> from, List<Pattern> to, List<Pattern> but, string text)
        {
            From = from;
            To = to;
            But = but;
            Text = text;
        }

        public List<Pattern> From { get; }
        public List<Pattern> To { get; }
        public List<Pattern> But { get; }
        public string Text { get; }
    }

    private readonly struct Pattern
    {
        private readonly string name;
        private readonly bool below;

        public Pattern(string name, bool below)
        {
            this.name = name;
            this.below = below;
        }

        /// <summary>
        /// The added dot keeps the match on whole name parts: "Game.*" covers Game and Game.Flow
        /// but not GameKit.
        /// </summary>
        public bool Matches(string folder) =>
            folder == name || (below && folder.StartsWith(name + ".", StringComparison.Ordinal));
    }
}
