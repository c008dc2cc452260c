using Engine.Rendering;
using Game.Flow;

namespace Game.Content.Ui;

/// <summary>
/// The colours that carry a meaning in play: the health bar full, half and low and the HUD's warnings (the
/// hit-direction bar), the rim every enemy wears, and the hit marker. Each
/// colour-blind palette keeps them apart from each other and from the HUD's dark cards and mid-grey ground as
/// that kind of colour vision sees them; OFF is the game's own look.
/// </summary>
public sealed record SignalPalette(Color HealthFull, Color HealthHalf, Color HealthLow, Color EnemyRim, Color HitMarker, Color Warning)
{
    public static readonly SignalPalette Off = new(Theme.Success, Color.FromHex("#f2b33a"), Theme.Danger, new Color(0.35f, 0.5f, 0.7f), Color.White, new Color(1f, 0.45f, 0.2f, 0.9f));

    // Blue for a full bar and yellow for a low one, the pair red-green colour vision tells apart best; a lilac rim.
    public static readonly SignalPalette Protanopia = new(Color.FromHex("#0100dc"), Color.FromHex("#e9c7ff"), Color.FromHex("#dcd200"), Color.FromHex("#a682fe"), Color.White, Color.FromHex("#dcd200"));
    public static readonly SignalPalette Deuteranopia = new(Color.FromHex("#1b06ee"), Color.FromHex("#49d1d1"), Color.FromHex("#e0e745"), Color.FromHex("#a374ff"), Color.White, Color.FromHex("#e0e745"));

    // Blue-yellow colour vision keeps red against teal: a teal bar turning deep red, an orange rim.
    public static readonly SignalPalette Tritanopia = new(Color.FromHex("#4dcaae"), Color.FromHex("#9e2ceb"), Color.FromHex("#9c101d"), Color.FromHex("#f9ac49"), Color.White, Color.FromHex("#ff3b4e"));

    public static SignalPalette For(ColourVision vision) => vision switch
    {
        ColourVision.Protanopia => Protanopia,
        ColourVision.Deuteranopia => Deuteranopia,
        ColourVision.Tritanopia => Tritanopia,
        _ => Off,
    };

    /// <summary>The palette the COLOUR-BLIND setting chooses now.</summary>
    public static SignalPalette Current => For(Vision);

    public static ColourVision Vision => (ColourVision)SettingsTable.ColourBlind.Index;
}
