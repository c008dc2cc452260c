using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The paint of one enemy grade: uniform, armour trim, helmet and vest, and the glow of goggles, patches and
/// gun lights. Each grade pairs a mid-tone uniform with a dark helmet and vest and a glowing accent, so a figure
/// keeps an outline on pale sand, grey concrete and the dark night base alike.
/// </summary>
public sealed record EnemyLook(Color Body, Color Trim, Color Helmet, Color Glow)
{
    public static readonly EnemyLook Easy = new(Color.FromHex("#6B7F4E"), Color.FromHex("#C9B46A"), Color.FromHex("#2A331E"), Color.FromHex("#9CFF6A"));
    public static readonly EnemyLook Medium = new(Color.FromHex("#35557A"), Color.FromHex("#E8892B"), Color.FromHex("#16202E"), Color.FromHex("#FFB040"));

    /// <summary>The rim light every enemy wears: a cold edge that tan ground, dark walls and night do not share (the colour-blind palettes choose their own).</summary>
    public static Color Rim => Ui.SignalPalette.Current.EnemyRim;

    public static readonly EnemyLook Hard = new(Color.FromHex("#26262C"), Color.FromHex("#B8262B"), Color.FromHex("#0E0E11"), Color.FromHex("#FF3030"));
}
