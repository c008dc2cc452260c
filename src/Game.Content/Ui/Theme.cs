/*
 * Holds the fixed colours and type sizes that UiKit's controls and SignalPalette draw on, so a
 * change here reaches both: Success and Danger are also the full and low health colours of the Off
 * palette.
 */
using Engine.Rendering;

namespace Game.Content.Ui;

/// <summary>The menu palette and type sizes, so every screen reads as one game.</summary>
public static class Theme
{
    public static readonly Color Backdrop = Color.FromHex("#10151f");
    /// <summary>
    /// The last two hex digits are alpha: c8 is 200 of 255, about 78%, so the screen behind a modal
    /// still shows faintly.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#0a0e16c8");
    public static readonly Color Card = Color.FromHex("#1c2433");
    public static readonly Color CardEdge = Color.FromHex("#2e3a50");
    public static readonly Color Primary = Color.FromHex("#f2a23a");
    public static readonly Color Secondary = Color.FromHex("#34435e");
    public static readonly Color Danger = Color.FromHex("#c8483c");
    public static readonly Color Success = Color.FromHex("#4fbf6a");
    public static readonly Color Text = Color.FromHex("#f2f4f8");
    public static readonly Color Muted = Color.FromHex("#9aa6ba");
    public static readonly Color Gold = Color.FromHex("#ffd35a");
    public static readonly Color Track = Color.FromHex("#0d121b");
    public static readonly Color Locked = Color.FromHex("#252d3c");

    public const float Title = 64f;
    public const float Heading = 40f;
    public const float Body = 26f;
    /// <summary>
    /// Has to stay const, because UiKit.Button uses it as a parameter's default value.
    /// </summary>
    public const float ButtonText = 30f;
    public const float Small = 22f;
}
