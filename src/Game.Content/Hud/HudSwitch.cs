using Engine.Core;
using Engine.UI;
using Game.Flow;

namespace Game.Content.Hud;

/// <summary>
/// Shows the touch controls or the desktop HUD by the device in use and the player's choice, crossfading
/// between them; controls on their way out take no touches, so a touch meant for the view reaches it.
/// </summary>
public sealed class HudSwitch : Component
{
    private const float FadeSeconds = 0.25f;

    public CanvasGroup touch = null!;
    public CanvasGroup desktop = null!;

    /// <summary>Whether the touch layout is the one in effect (for the HUD's fit to the screen).</summary>
    public bool TouchShown { get; private set; } = true;

    protected override void Start()
    {
        TouchShown = DesktopSettings.ShowsTouchControls(DesktopSettings.OnScreenControls, gameObject.World.Input.DeviceInUse);
        Apply(TouchShown ? 1f : 0f);
    }

    protected override void LateUpdate()
    {
        TouchShown = DesktopSettings.ShowsTouchControls(DesktopSettings.OnScreenControls, gameObject.World.Input.DeviceInUse);
        var target = TouchShown ? 1f : 0f;
        if (touch.Alpha == target) return;
        // Real time, so the controls still follow the device on a paused level.
        var step = Time.UnscaledDeltaTime / FadeSeconds;
        Apply(target > touch.Alpha ? MathF.Min(target, touch.Alpha + step) : MathF.Max(target, touch.Alpha - step));
    }

    private void Apply(float alpha)
    {
        touch.Alpha = alpha;
        touch.BlocksRaycasts = TouchShown;
        desktop.Alpha = 1f - alpha;
        desktop.BlocksRaycasts = false;
    }
}
