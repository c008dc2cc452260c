/*
 * Checks how a quality preset is picked, how the presets compare in cost, and how the render scale
 * follows from the player's choice, the kind of renderer and the window size. A chosen scale of 0
 * stands for no choice: Normalized turns unusable values into it, and ScaleFor then works out a
 * scale itself.
 */
using Engine.Desktop.Rendering;
using Engine.Platform;

namespace Engine.Desktop.Tests.Rendering;

public class GraphicsPresetTests
{
    /// <summary>
    /// The flag says whether rendering is in software; it decides the outcome only for Auto.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.Auto, true, GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.Auto, false, GraphicsQuality.High)]
    [InlineData(GraphicsQuality.Medium, true, GraphicsQuality.Medium)]
    [InlineData(GraphicsQuality.High, true, GraphicsQuality.High)]
    public void Auto_IsChosenByTheRenderer_AndAnExplicitChoiceWins(GraphicsQuality chosen, bool software, GraphicsQuality want) =>
        Assert.Equal(want, QualityPreset.For(chosen, software).Quality);

    [Fact]
    public void EveryPreset_CastsShadows_AndCostsRiseWithIt()
    {
        // Keep these from cheapest to dearest, since the loop compares each preset with the one
        // before it.
        QualityPreset[] presets = [QualityPreset.Low, QualityPreset.Medium, QualityPreset.High];
        Assert.All(presets, p => Assert.True(p.ShadowSize > 0 && p.ShadowTaps > 0, $"{p.Quality}: shadow size {p.ShadowSize}, taps {p.ShadowTaps}"));
        for (var i = 1; i < presets.Length; i++)
        {
            Assert.True(presets[i].ShadowTaps > presets[i - 1].ShadowTaps, $"presets[i].ShadowTaps = {presets[i].ShadowTaps}, presets[i - 1].ShadowTaps = {presets[i - 1].ShadowTaps}");
            Assert.True(presets[i].DrawDistance > presets[i - 1].DrawDistance, $"presets[i].DrawDistance = {presets[i].DrawDistance}, presets[i - 1].DrawDistance = {presets[i - 1].DrawDistance}");
            Assert.True(presets[i].ParticleShare > presets[i - 1].ParticleShare, $"presets[i].ParticleShare = {presets[i].ParticleShare}, presets[i - 1].ParticleShare = {presets[i - 1].ParticleShare}");
        }
    }

    /// <summary>
    /// The last two rows pass 0 and so leave the scale to ScaleFor, while 0.2 is a real choice and
    /// is raised to the 0.5 minimum.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true, 1920, 1080, 0.8f)] // the player's scale wins
    [InlineData(0.2f, false, 1280, 720, 0.5f)] // ... inside its range
    [InlineData(0f, false, 1920, 1080, 1f)] // a GPU draws at full size
    [InlineData(0f, true, 640, 360, 1f)] // a small window needs no shrinking
    public void RenderScale_ForAWindow(float chosen, bool software, int width, int height, float want) =>
        Assert.Equal(want, QualityPreset.Low.ScaleFor(chosen, software, width, height), 3);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void InSoftware_TheDefaultScale_KeepsTheViewInsideTheFillBudget(int width, int height)
    {
        var scale = QualityPreset.Low.ScaleFor(0f, true, width, height);
        // The scale shrinks both sides, so the pixel count falls with its square: at 0.5,
        // 3840×2160 becomes 1920×1080, a quarter of the pixels.
        var pixels = width * scale * height * scale;
        // The 0.1 % allows for float rounding. A window too large for the budget even at the
        // smallest scale may exceed it, but only at exactly that scale.
        Assert.True(pixels <= QualityPreset.SoftwarePixelBudget * 1.001f || scale == DeviceSettings.MinRenderScale, $"{scale}: {pixels} pixels");
    }

    /// <summary>
    /// Positive values are clamped to 0.5–1, so 0.3 becomes 0.5 and 2 becomes 1. NaN and negatives
    /// become 0 instead of the minimum, which leaves the scale automatic.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.75f, 0.75f)]
    public void DeviceSettings_RenderScale_IsNormalizedIntoItsRange(float scale, float want) =>
        Assert.Equal(want, (DeviceSettings.Default with { RenderScale = scale }).Normalized().RenderScale);

    /// <summary>
    /// C# lets any integer be cast to an enum, so a value such as 42 with no named member has to be
    /// caught at run time.
    /// </summary>
    [Fact]
    public void DeviceSettings_AnUnknownQuality_IsNormalizedToAuto() =>
        Assert.Equal(GraphicsQuality.Auto, (DeviceSettings.Default with { Quality = (GraphicsQuality)42 }).Normalized().Quality);
}
