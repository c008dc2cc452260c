using System.Globalization;

namespace Game.Player;

/// <summary>A log line of a fixed text and a number, built again only when the number changes: hits of one gun all read the same.</summary>
public sealed class NumberLine(string prefix)
{
    private float last;
    private string? line;

    public string For(float value)
    {
        if (line == null || !value.Equals(last))
        {
            last = value;
            line = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
        return line;
    }
}
