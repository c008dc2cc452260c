/*
 * Watches the gun's hit counter and the level's kill counter each frame and starts a short timer
 * when one rises. The timers drive the crosshair colour and the kill text's size, on unscaled
 * time, so they run on while the game is slowed or paused.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Flow;
using Game.Weapons;

namespace Game.Content.Hud;

/// <summary>
/// Tells the player a shot landed and a kill counted: the crosshair turns red for a moment on each
/// hit on a body, and the kill count swells and settles when it goes up.
/// </summary>
public sealed class HitFeedback : Component
{
    private const float FlashSeconds = 0.12f;
    private const float PulseSeconds = 0.35f;
    private const float PulseGrowth = 0.45f;

    private static readonly Color Hit = new(1f, 0.25f, 0.2f, 1f);

    public Image[] crosshairTicks = [];

    private Color[] restColors = [];

    private int seenHits;
    private int seenKills;
    private float flashLeft;
    private float pulseLeft;
    private float killFontSize;

    protected override void Start()
    {
        // Remembers each tick's own colour for the end of a flash, so the ticks must be assigned
        // before Start.
        restColors = new Color[crosshairTicks.Length];
        for (var i = 0; i < crosshairTicks.Length; i++) restColors[i] = crosshairTicks[i].Color;
    }

    protected override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var gun = raycastfire.instance;
        if (gun.IsAlive())
        {
            if (gun!.targetHits > seenHits) flashLeft = FlashSeconds;
            // Copied even when the count drops, so a new gun starting from zero still flashes on
            // its first hit.
            seenHits = gun.targetHits;
        }
        if (flashLeft > 0f)
        {
            flashLeft -= dt;
            // The frame in which the timer runs out still enters this block and restores the
            // colours.
            for (var i = 0; i < crosshairTicks.Length; i++) crosshairTicks[i].Color = flashLeft > 0f ? Hit : restColors[i];
        }

        var level = ULLManager.instance;
        if (!level.IsAlive() || level!.killedEnemiesTxt == null) return;
        var text = level.killedEnemiesTxt;
        if (killFontSize <= 0f) killFontSize = text.FontSize;
        if (level.killedEnemies > seenKills) pulseLeft = PulseSeconds;
        seenKills = level.killedEnemies;
        if (pulseLeft <= 0f) return;
        pulseLeft = MathF.Max(0f, pulseLeft - dt);
        // Shrinks linearly: 1.45 times the resting size at a full timer, 1.225 at half, exactly 1
        // at zero.
        text.FontSize = killFontSize * (1f + PulseGrowth * pulseLeft / PulseSeconds);
    }
}
