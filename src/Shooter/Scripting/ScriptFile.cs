using System.Text;
using Engine.Files;

namespace Shooter.Scripting;

/// <summary>
/// An input script as a file: checked before it is read (a regular file, at most <see cref="MaxBytes"/>), since a
/// script may come from a bug report and a device or a pipe in its place would hang or flood the game.
/// </summary>
public static class ScriptFile
{
    /// <summary>Half an hour of recorded play is a few megabytes.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>The first line of a recording, which also tells one from a file --record must not overwrite.</summary>
    public const string RecordingMark = "# Recorded with --record";

    /// <summary>The script's text; a <see cref="ScriptError"/> naming the file when it cannot be used.</summary>
    public static string Read(string path)
    {
        try
        {
            return FileLayer.Current.ReadText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptError($"{path}: cannot read the input script: {e.Message}");
        }
    }

    /// <summary>Each <c>#!</c> line's number and words.</summary>
    public static IEnumerable<(int Line, string[] Words)> HeaderLines(string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].StartsWith("#!", StringComparison.Ordinal))
                yield return (i + 1, lines[i][2..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Whether the first bytes of a file are an input script's: a recording's mark, or whole lines that all parse
    /// with at least one step among them (a page of notes under '#' headings is no script).
    /// </summary>
    public static bool LooksLikeScript(byte[] head)
    {
        var text = Encoding.UTF8.GetString(Utf8.StripBom(head));
        if (text.StartsWith(RecordingMark, StringComparison.Ordinal)) return true;
        // The last line may be cut off by the peek.
        var end = head.Length < OutputPath.PeekBytes ? text.Length : text.LastIndexOf('\n') + 1;
        try
        {
            return InputScript.Parse(text[..end]).Steps.Count > 0;
        }
        catch (ScriptError)
        {
            return false;
        }
    }
}
