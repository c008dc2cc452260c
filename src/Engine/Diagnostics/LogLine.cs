namespace Engine.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    private static readonly string[] Prefixes = ["[info] ", "[warning] ", "[error] "];

    /// <summary>"[info] " and the like, without building it per line.</summary>
    public string Prefix => (uint)Level < (uint)Prefixes.Length ? Prefixes[(int)Level] : $"[{Level.ToString().ToLowerInvariant()}] ";

    public override string ToString() => Prefix + Text;
}
