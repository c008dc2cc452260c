/*
 * Checks the graphics page from its controls to the stored preferences and the device, and how bad
 * stored values are read. The preset is a row that steps on with each click, and the render scale
 * is a slider over a fixed list. The second test skips the page and reads the preferences through
 * DesktopSettings.
 */
using Engine.Persistence;
using Engine.Platform;
using Engine.UI;
using Game.Settings;
using T = Game.Flow.SettingsTable;

namespace Game.Flow.Tests;

public sealed class GraphicsSettingsTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void GraphicsPage_StoresThePresetAndScale_AndHandsThemToTheDevice()
    {
        g.Catalogue();
        g.Load(1);
        g.Click("Settings");
        g.T.Step();
        g.Click("Graphics");
        g.T.Step();
        var p = g.Named("GraphicsSettingScreen").GetComponent<SettingRowsPanel>()!;
        Assert.Equal(("AUTO", "AUTO 100 %"), (p.ValueOf(T.Quality).Value, p.ValueOf(T.RenderScale).Value));

        // Two clicks lead from AUTO to MEDIUM, with a frame after each so that they count as
        // separate presses.
        g.Click(T.Quality.Key);
        g.T.Step();
        g.Click(T.Quality.Key);
        g.T.Step();
        // The slider holds a position in the steps, so 75 is looked up rather than set directly.
        p.Control<Slider>(T.RenderScale).Value = Array.IndexOf(T.RenderScale.Steps!, 75);

        // The preference keeps whole percent, while the device gets the fraction 0.75.
        Assert.Equal(((int)GraphicsQuality.Medium, 75), (Prefs.GetInt("desktopGraphicsQuality"), Prefs.GetInt("desktopRenderScale")));
        Assert.Equal((GraphicsQuality.Medium, 0.75f), (Device.Settings.Quality, Device.Settings.RenderScale));
        Assert.Equal(("MEDIUM", "75 %"), (p.ValueOf(T.Quality).Value, p.ValueOf(T.RenderScale).Value));
        Assert.Equal(T.QualityDetail(GraphicsQuality.Medium), p.note!.Value);

        // Round past HIGH back to AUTO, which leaves the choice to the renderer again.
        g.Click(T.Quality.Key);
        g.T.Step();
        g.Click(T.Quality.Key);
        g.T.Step();
        Assert.Equal(GraphicsQuality.Auto, Device.Settings.Quality);
    }

    /// <summary>
    /// An unknown preset becomes Auto. A scale of 30 is raised to 50 and 400 lowered to 100, but 0
    /// is kept, so a plain clamp from 50 to 100 would break the last case.
    /// </summary>
    [Theory]
    [InlineData(7, 30, GraphicsQuality.Auto, 50)]
    [InlineData(-1, 400, GraphicsQuality.Auto, 100)]
    [InlineData(3, 0, GraphicsQuality.High, 0)]
    public void StoredValuesOutOfRange_AreReadAsTheNearestGoodOne(int quality, int scale, GraphicsQuality wantQuality, int wantScale)
    {
        Prefs.SetInt(T.Quality.Key, quality);
        Prefs.SetInt(T.RenderScale.Key, scale);

        Assert.Equal((wantQuality, wantScale), (DesktopSettings.Quality, DesktopSettings.RenderScalePercent));
    }
}
