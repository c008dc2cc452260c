using System.Globalization;
using Engine.UI;

namespace Game.Player;

/// <summary>Writes a whole number into a text only when it changed, so per-frame updates build no strings.</summary>
public sealed class ShownNumber
{
    private int shown;
    private bool any;

    public void Show(Text? text, int value)
    {
        if (text == null || (any && value == shown)) return;
        shown = value;
        any = true;
        text.Value = Format(value);
    }

    /// <summary>Plain decimal text without grouping or sign of currency.</summary>
    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
