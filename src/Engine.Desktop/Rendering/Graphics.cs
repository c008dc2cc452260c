using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Desktop.Rendering;

/// <summary>What the window's renderer can do, and the player's graphics settings brought to the scene renderer.</summary>
internal sealed class Graphics(bool software, bool multisampled)
{
    private GraphicsQuality? logged;

    /// <summary>Sets the preset and render scale, and multisampled edges where the window has them and the preset wants them.</summary>
    public void Apply(SceneRenderer scene, DeviceSettings settings)
    {
        scene.Configure(settings, software);
        var preset = scene.Preset;
        if (multisampled) GlNative.Multisample(preset.Multisample);
        else GlNative.DisableMultisample();
        if (logged == preset.Quality) return;
        logged = preset.Quality;
        var scale = settings.RenderScale > 0f ? (settings.RenderScale * 100f).ToString("0", CultureInfo.InvariantCulture) + " %" : "as the preset sets it";
        Log.Info($"Graphics: {preset.Quality.ToString().ToUpperInvariant()} preset{(settings.Quality == GraphicsQuality.Auto ? " (chosen for this " + (software ? "software renderer" : "GPU") + ")" : "")}, render scale {scale}.");
    }
}
