using Engine.Rendering;
using Game.Content.Catalog;

namespace Game.Content.LevelScenes;

/// <summary>The three modes: their names, looks and progress keys. Level scenes and the selection screen both read it.</summary>
public static class LevelCatalog
{
    /// <summary>The modes: as many as the arena catalogue has, each with its row below.</summary>
    public const int ModeCount = ArenaCatalog.Modes;

    public static readonly ModePlan[] Modes =
    [
        new(Title: "URBAN ASSAULT", Blurb: "Clear the city blocks\nstreet by street.", ProgressKey: "unlockedLevelsUrban",
            Accent: Color.FromHex("#f2a23a"), Ground: Color.FromHex("#5b5f66"), Wall: Color.FromHex("#8a8478"),
            SkyTop: Color.FromHex("#6f9fd8"), SkyBottom: Color.FromHex("#d9e4ee"), Ambient: Color.FromHex("#8c939c"), FogDensity: 0.004f),
        new(Title: "DESERT STORM", Blurb: "Push through the dunes\nand the outposts.", ProgressKey: "unlockedLevelsDesert",
            Accent: Color.FromHex("#e0c04a"), Ground: Color.FromHex("#c9a66b"), Wall: Color.FromHex("#a8845a"),
            SkyTop: Color.FromHex("#e8a860"), SkyBottom: Color.FromHex("#f6e2bc"), Ambient: Color.FromHex("#b59a7a"), FogDensity: 0.008f),
        new(Title: "NIGHT OPS", Blurb: "Strike the compound\nunder cover of dark.", ProgressKey: "unlockedLevelsNight",
            Accent: Color.FromHex("#5ad1c9"), Ground: Color.FromHex("#2c3a34"), Wall: Color.FromHex("#3c4a52"),
            SkyTop: Color.FromHex("#03060f"), SkyBottom: Color.FromHex("#18223a"), Ambient: Color.FromHex("#1a1f30"), FogDensity: 0.022f),
    ];

    public static ModePlan Mode(int mode) => Modes[mode - 1];

    /// <summary>The mode's number of levels: as many as its rows in the arena catalogue.</summary>
    public static int LevelCount(int mode) => ArenaCatalog.LevelCount(mode);
}
