using Engine.Rendering;

namespace Game.Content.Arenas;

/// <summary>The look of one mode: ground, walls, props and what they are made of, sky, light and colour grade.</summary>
public sealed record LevelTheme(
    string Name,
    Color Ground,
    Color Wall,
    Color Building,
    Color BuildingTrim,
    Color Crate,
    Color CrateBand,
    Color SkyTop,
    Color SkyBottom,
    Color Ambient,
    Color Fog,
    float FogDensity,
    Color Lamp,
    bool Lamps,
    SurfaceKind GroundSurface,
    SurfaceKind WallSurface,
    SurfaceKind BuildingSurface,
    SurfaceKind CrateSurface,
    Color Skyline,
    float CloudCover,
    float Exposure,
    Color Grade,
    float Saturation)
{
    public static readonly LevelTheme DayCity = new("Day city",
        Ground: Color.FromHex("#6E7073"), Wall: Color.FromHex("#B9B2A6"), Building: Color.FromHex("#8E9AA8"), BuildingTrim: Color.FromHex("#D9E6F2"),
        Crate: Color.FromHex("#3F6FA0"), CrateBand: Color.FromHex("#E9C03A"),
        SkyTop: Color.FromHex("#3E7CCB"), SkyBottom: Color.FromHex("#CFE3F5"), Ambient: new Color(0.45f, 0.47f, 0.52f),
        Fog: Color.FromHex("#C8D8E8"), FogDensity: 0.008f,
        Lamp: Color.FromHex("#FFE2A8"), Lamps: false,
        GroundSurface: SurfaceKind.Asphalt, WallSurface: SurfaceKind.Concrete, BuildingSurface: SurfaceKind.Plaster, CrateSurface: SurfaceKind.PaintedMetal,
        Skyline: new Color(0.55f, 0.62f, 0.72f, 0.9f), CloudCover: 0.45f, Exposure: 0.75f, Grade: new Color(0.98f, 1f, 1.04f), Saturation: 1.15f);

    public static readonly LevelTheme DesertCompound = new("Desert compound",
        Ground: Color.FromHex("#C9A46B"), Wall: Color.FromHex("#B98A55"), Building: Color.FromHex("#D8B887"), BuildingTrim: Color.FromHex("#7A5634"),
        Crate: Color.FromHex("#6B5A3A"), CrateBand: Color.FromHex("#2F3A2A"),
        SkyTop: Color.FromHex("#5C9AD6"), SkyBottom: Color.FromHex("#F2D9AE"), Ambient: new Color(0.55f, 0.48f, 0.40f),
        Fog: Color.FromHex("#E9CFA2"), FogDensity: 0.012f,
        Lamp: Color.FromHex("#FFD08A"), Lamps: false,
        GroundSurface: SurfaceKind.Sand, WallSurface: SurfaceKind.Plaster, BuildingSurface: SurfaceKind.Brick, CrateSurface: SurfaceKind.Wood,
        Skyline: new Color(0.78f, 0.64f, 0.48f, 0.8f), CloudCover: 0.2f, Exposure: 0.88f, Grade: new Color(1.02f, 1f, 0.97f), Saturation: 0.9f);

    /// <summary>
    /// Night: a dim moon and a dark blue ambient, exposure set for the dark (lit faces would glare at the
    /// day's), fog the colour of the sky that swallows the base beyond about 40 m; the places' lamps do the rest.
    /// </summary>
    public static readonly LevelTheme NightBase = new("Night base",
        Ground: Color.FromHex("#2C3236"), Wall: Color.FromHex("#3E4A52"), Building: Color.FromHex("#262E34"), BuildingTrim: Color.FromHex("#E8B870"),
        Crate: Color.FromHex("#4B5A3C"), CrateBand: Color.FromHex("#D0D34A"),
        SkyTop: Color.FromHex("#03060F"), SkyBottom: Color.FromHex("#18223A"), Ambient: new Color(0.14f, 0.16f, 0.25f),
        Fog: Color.FromHex("#0E1526"), FogDensity: 0.022f,
        Lamp: Color.FromHex("#FFC478"), Lamps: true,
        GroundSurface: SurfaceKind.Concrete, WallSurface: SurfaceKind.Concrete, BuildingSurface: SurfaceKind.Brick, CrateSurface: SurfaceKind.PaintedMetal,
        Skyline: new Color(0.03f, 0.04f, 0.07f, 1f), CloudCover: 0.25f, Exposure: 1.4f, Grade: new Color(0.94f, 1f, 1.08f), Saturation: 1f);

    public static LevelTheme ForMode(int mode) => mode switch
    {
        2 => DesertCompound,
        3 => NightBase,
        _ => DayCity,
    };

    /// <summary>The mode's sky, fog, light and grade as one value.</summary>
    public SceneLook Look => new(Ambient, Fog, FogDensity, SkyTop, SkyBottom, Skyline, CloudCover, Exposure, Grade, Saturation);

    /// <summary>Sets the scene's sky, fog, light and grade.</summary>
    public void ApplySky() => Look.Apply();
}
