/*
 * Checks the graphics page from click to device, and how out-of-range stored values are read. The
 * first test follows one choice through the preferences, the device settings and the labels; the
 * second skips the page and writes raw preferences.
 */
using Engine.Persistence;
using Engine.Platform;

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
        var p = g.World.FindObjectOfType<GraphicsSettingsPanel>()!;
        Assert.Equal(("AUTO", "AUTO"), (p.qualityValue.Value, p.renderScaleValue.Value));

        // Each click moves one preset on. Two reach MEDIUM, and two more pass HIGH and return to
        // AUTO.
        g.Click("Quality");
        g.T.Step();
        g.Click("Quality");
        g.T.Step();
        // The slider holds an index into RenderScales, so the position of 75 is looked up. The
        // store keeps 75, the device gets 0.75.
        p.renderScaleSlider.Value = Array.IndexOf(DesktopSettings.RenderScales, 75);

        Assert.Equal(((int)GraphicsQuality.Medium, 75), (Prefs.GetInt(DesktopSettings.QualityKey), Prefs.GetInt(DesktopSettings.RenderScaleKey)));
        Assert.Equal((GraphicsQuality.Medium, 0.75f), (Device.Settings.Quality, Device.Settings.RenderScale));
        Assert.Equal(("MEDIUM", "75 %"), (p.qualityValue.Value, p.renderScaleValue.Value));

        // Round past HIGH back to AUTO, which leaves the choice to the renderer again.
        g.Click("Quality");
        g.T.Step();
        g.Click("Quality");
        g.T.Step();
        Assert.Equal(GraphicsQuality.Auto, Device.Settings.Quality);
    }

    /// <summary>
    /// An unknown preset reads as AUTO, not as the closest one. Scales clamp to 50 and 100, but 0
    /// is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(7, 30, GraphicsQuality.Auto, 50)]
    [InlineData(-1, 400, GraphicsQuality.Auto, 100)]
    [InlineData(3, 0, GraphicsQuality.High, 0)]
    public void StoredValuesOutOfRange_AreReadAsTheNearestGoodOne(int quality, int scale, GraphicsQuality wantQuality, int wantScale)
    {
        Prefs.SetInt(DesktopSettings.QualityKey, quality);
        Prefs.SetInt(DesktopSettings.RenderScaleKey, scale);

        Assert.Equal((wantQuality, wantScale), (DesktopSettings.Quality, DesktopSettings.RenderScalePercent));
    }
}
