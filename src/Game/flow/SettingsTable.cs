using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Game.Settings;

namespace Game.Flow;

/// <summary>
/// Every option of the settings screens' pages, one row each, and the pages themselves: the pages' panels,
/// the save, the device settings and the tests all read these rows. A row's key is its save key (the table
/// owns it). The audio options of the first page are the settings panel's own, under <see cref="PrefKeys"/>.
/// </summary>
public static class SettingsTable
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    // Declared before the rows: each row and page adds itself as it is made, in the order written here.
    private static readonly List<SettingPage> pages = [];
    private static readonly List<SettingOption> options = [];

    /// <summary>The pages, in the order of their buttons on the first page.</summary>
    public static IReadOnlyList<SettingPage> Pages => pages;

    /// <summary>Every row, in the order written: a page shows its rows in this order.</summary>
    public static IReadOnlyList<SettingOption> Options => options;

    public static readonly SettingPage DesktopPage = Page(new("Desktop", "DESKTOP"));
    public static readonly SettingPage ControlsPage = Page(new("Controls", "CONTROLS", SettingPageKind.Bindings));
    public static readonly SettingPage GraphicsPage = Page(new("Graphics", "GRAPHICS", Note: () => QualityDetail(DesktopSettings.Quality)));
    public static readonly SettingPage GamePage = Page(new("Game", "GAME", Note: () => "DIFFICULTY takes effect when the next level starts."));

    // ---- DESKTOP ----

    public static readonly SettingOption LookSpeed = Row(new()
    {
        Key = "desktopLookSensitivity",
        Label = "LOOK SPEED",
        Kind = SettingKind.Slider,
        Page = DesktopPage.Id,
        Min = DesktopSettings.MinSensitivity,
        Max = DesktopSettings.MaxSensitivity,
        Default = 1f,
        Shows = Times,
    });

    public static readonly SettingOption InvertLook = Row(new()
    {
        Key = "desktopInvertLook",
        Label = "INVERT LOOK",
        Kind = SettingKind.Toggle,
        Page = DesktopPage.Id,
    });

    public static readonly SettingOption FieldOfView = Row(new()
    {
        Key = "desktopFieldOfView",
        Label = "FIELD OF VIEW",
        Kind = SettingKind.Slider,
        Page = DesktopPage.Id,
        Min = DesktopSettings.MinFieldOfView,
        Max = DesktopSettings.MaxFieldOfView,
        Default = DesktopSettings.AuthoredFieldOfView,
        WholeNumbers = true,
        Shows = v => v.ToString("0", C) + "°",
    });

    public static readonly SettingOption HudSize = Row(new()
    {
        Key = "desktopHudScale",
        Label = "HUD SIZE",
        Kind = SettingKind.Slider,
        Page = DesktopPage.Id,
        Min = DesktopSettings.MinHudScale,
        Max = DesktopSettings.MaxHudScale,
        Default = 1f,
        Shows = v => DesktopSettings.HudScaleLabel(v, DesktopSettings.HudScaleInEffect(v, Device.ScreenWidth, Device.ScreenHeight,
            DesktopSettings.ShowsTouchControls(DesktopSettings.OnScreenControls, World.Current.Input.DeviceInUse))),
    });

    public static readonly SettingOption OnScreenControls = Row(new()
    {
        Key = "desktopOnScreenControls",
        Label = "ON-SCREEN CONTROLS",
        Kind = SettingKind.Choice,
        Page = DesktopPage.Id,
        Choices = ["AUTO", "ALWAYS", "NEVER"],
    });

    public static readonly SettingOption CrosshairSize = Row(new()
    {
        Key = "desktopCrosshairSize",
        Label = "CROSSHAIR SIZE",
        Kind = SettingKind.Slider,
        Page = DesktopPage.Id,
        Min = DesktopSettings.MinCrosshairSize,
        Max = DesktopSettings.MaxCrosshairSize,
        Default = 1f,
        Shows = Percent,
    });

    /// <summary>Crosshair colours to choose from, each readable on the levels' skies and walls.</summary>
    public static readonly (string Name, Color Colour)[] CrosshairColours =
    [
        ("WHITE", new Color(1f, 1f, 1f, 0.9f)),
        ("GREEN", new Color(0.3f, 1f, 0.35f, 0.95f)),
        ("YELLOW", new Color(1f, 0.92f, 0.2f, 0.95f)),
        ("CYAN", new Color(0.2f, 0.95f, 1f, 0.95f)),
        ("MAGENTA", new Color(1f, 0.3f, 0.95f, 0.95f)),
    ];

    public static readonly SettingOption CrosshairColour = Row(new()
    {
        Key = "desktopCrosshairColour",
        Label = "CROSSHAIR COLOUR",
        Kind = SettingKind.Choice,
        Page = DesktopPage.Id,
        Choices = Array.ConvertAll(CrosshairColours, c => c.Name),
        ClampChoice = true,
    });

    public static readonly SettingOption Window = Row(new()
    {
        Key = "desktopWindowMode",
        Label = "WINDOW",
        Kind = SettingKind.Choice,
        Page = DesktopPage.Id,
        Choices = ["WINDOWED", "FULL SCREEN", "BORDERLESS"],
        ToDevice = (d, v) => d with { Mode = (WindowMode)(int)v },
    });

    public static readonly SettingOption VSync = Row(new()
    {
        Key = "desktopVSync",
        Label = "VSYNC",
        Kind = SettingKind.Toggle,
        Page = DesktopPage.Id,
        ToDevice = (d, v) => d with { VSync = v != 0f },
    });

    public static readonly SettingOption FrameCap = Row(new()
    {
        Key = "desktopFpsCap",
        Label = "FRAME CAP",
        Kind = SettingKind.Slider,
        Page = DesktopPage.Id,
        Steps = [0, 30, 60, 120, 144, 240],
        Min = 0,
        Max = DeviceSettings.MaxFpsCap,
        Shows = v => v == 0f ? "OFF" : v.ToString("0", C),
        ToDevice = (d, v) => d with { FpsCap = (int)v },
    });

    /// <summary>Share of the drawn view's kick and shake that is shown: 0 keeps the view still.</summary>
    public static readonly SettingOption CameraMotion = Row(new()
    {
        Key = "desktopCameraMotion",
        Label = "CAMERA MOTION",
        Kind = SettingKind.Slider,
        Page = DesktopPage.Id,
        Max = 1f,
        Default = 1f,
        Shows = Percent,
        ToDevice = (d, v) => d with { CameraMotion = v },
    });

    // ---- CONTROLS, beside the bindings ----

    public static readonly SettingOption AimMode = Row(new()
    {
        Key = "controlsAimToggle",
        Label = "AIM",
        Kind = SettingKind.Choice,
        Page = ControlsPage.Id,
        Choices = ["HOLD", "TOGGLE"],
        ClampChoice = true,
    });

    public static readonly SettingOption StickSpeed = Row(new()
    {
        Key = "padLookSensitivity",
        Label = "STICK SPEED",
        Kind = SettingKind.Slider,
        Page = ControlsPage.Id,
        Min = DeviceSettings.MinPadSensitivity,
        Max = DeviceSettings.MaxPadSensitivity,
        Default = 1f,
        Shows = Times,
        ToDevice = (d, v) => d with { PadLookSensitivity = v },
    });

    public static readonly SettingOption DeadZone = Row(new()
    {
        Key = "padDeadZone",
        Label = "DEAD ZONE",
        Kind = SettingKind.Slider,
        Page = ControlsPage.Id,
        Max = DeviceSettings.MaxPadDeadZone,
        Default = 0.15f,
        Shows = Percent,
        ToDevice = (d, v) => d with { PadDeadZone = v },
    });

    public static readonly SettingOption ResponseCurve = Row(new()
    {
        Key = "padCurve",
        Label = "RESPONSE CURVE",
        Kind = SettingKind.Slider,
        Page = ControlsPage.Id,
        Min = DeviceSettings.MinPadCurve,
        Max = DeviceSettings.MaxPadCurve,
        Default = 1.6f,
        Shows = v => v.ToString("0.0", C),
        ToDevice = (d, v) => d with { PadCurve = v },
    });

    public static readonly SettingOption AimSlowdown = Row(new()
    {
        Key = "padAimSlowdown",
        Label = "AIM SLOW-DOWN",
        Kind = SettingKind.Slider,
        Page = ControlsPage.Id,
        Max = 0.8f,
        Default = 0.35f,
        Shows = Percent,
    });

    public static readonly SettingOption InvertStick = Row(new()
    {
        Key = "padInvertY",
        Label = "INVERT STICK",
        Kind = SettingKind.Toggle,
        Page = ControlsPage.Id,
        ToDevice = (d, v) => d with { PadInvertY = v != 0f },
    });

    // ---- GRAPHICS ----

    public static readonly SettingOption Quality = Row(new()
    {
        Key = "desktopGraphicsQuality",
        Label = "QUALITY",
        Kind = SettingKind.Choice,
        Page = GraphicsPage.Id,
        Choices = ["AUTO", "LOW", "MEDIUM", "HIGH"],
        ToDevice = (d, v) => d with { Quality = (GraphicsQuality)(int)v },
    });

    /// <summary>In per cent, 50..100; 0 leaves the scale to the preset.</summary>
    public static readonly SettingOption RenderScale = Row(new()
    {
        Key = "desktopRenderScale",
        Label = "RENDER SCALE",
        Kind = SettingKind.Slider,
        Page = GraphicsPage.Id,
        Steps = [0, 50, 60, 67, 75, 85, 100],
        Min = 50,
        Max = 100,
        Clean = p => p == 0 ? 0 : Math.Clamp(p, 50, 100),
        // On AUTO the scale the view is drawn at now.
        Shows = v => v == 0f ? "AUTO " + (Device.RenderScale * 100f).ToString("0", C) + " %" : v.ToString("0", C) + " %",
        ToDevice = (d, v) => d with { RenderScale = v / 100f },
    });

    // ---- GAME ----

    /// <summary>The player's difficulty, stored as a <see cref="PlayerDifficulty"/>; read at each level's start.</summary>
    public static readonly SettingOption Difficulty = Row(new()
    {
        Key = "gameDifficulty",
        Label = "DIFFICULTY",
        Kind = SettingKind.Choice,
        Page = GamePage.Id,
        Choices = ["EASY", "NORMAL", "HARD"],
        Default = (float)PlayerDifficulty.Normal,
        ClampChoice = true,
    });

    /// <summary>Stored as a <see cref="Game.Audio.CaptionLevel"/>.</summary>
    public static readonly SettingOption Captions = Row(new()
    {
        Key = "gameCaptions",
        Label = "CAPTIONS",
        Kind = SettingKind.Choice,
        Page = GamePage.Id,
        Choices = ["OFF", "SPEECH", "ALL SOUNDS"],
        ClampChoice = true,
    });

    /// <summary>Stored as a <see cref="Game.Flow.ColourVision"/>.</summary>
    public static readonly SettingOption ColourBlind = Row(new()
    {
        Key = "gameColourBlind",
        Label = "COLOUR-BLIND",
        Kind = SettingKind.Choice,
        Page = GamePage.Id,
        Choices = ["OFF", "PROTANOPIA", "DEUTERANOPIA", "TRITANOPIA"],
        ClampChoice = true,
    });

    /// <summary>A page's rows, in table order.</summary>
    public static SettingOption[] On(SettingPage page) => options.FindAll(o => o.Page == page.Id).ToArray();

    /// <summary>Hands every stored device option to the device at once (at start).</summary>
    public static void ApplyDevice()
    {
        var d = Device.Settings;
        foreach (var o in Options)
            if (o.ToDevice != null) d = o.ToDevice(d, o.Value);
        Device.Apply(d);
    }

    /// <summary>A new launch in the same process reads every option from its store again.</summary>
    public static void Forget()
    {
        foreach (var o in Options) o.Forget();
    }

    private static SettingPage Page(SettingPage page)
    {
        pages.Add(page);
        return page;
    }

    private static SettingOption Row(SettingOption option)
    {
        options.Add(option);
        return option;
    }

    /// <summary>What each preset spends, in a player's words.</summary>
    public static string QualityDetail(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => "Soft-edged sun shadows, no ambient occlusion,\nhalf the particles, shorter draw distance.",
        GraphicsQuality.Medium => "Soft sun shadows, ambient occlusion,\nmost particles, long draw distance.",
        GraphicsQuality.High => "Softest, farthest shadows, ambient occlusion, smooth edges,\nevery particle, full draw distance.",
        _ => "Chosen for this machine: LOW without a graphics card, HIGH with one.\nBelow 100 % the 3D view is drawn smaller and scaled up; the HUD stays sharp.",
    };

    private static string Times(float v) => v.ToString("0.0x", C);

    private static string Percent(float share) => (share * 100f).ToString("0", C) + "%";
}
