using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;
using Game.Flow;
using Game.Weapons;

namespace Game.Content.Hud;

/// <summary>
/// Tells the player a shot landed and a kill counted: a hit marker (an X round the crosshair, told apart by its
/// shape rather than its colour, so every kind of colour vision reads it) shows for a moment on each hit on a
/// body, and the kill count swells and settles when it goes up.
/// </summary>
public sealed class HitFeedback : Component
{
    private const float FlashSeconds = 0.15f;
    private const float PulseSeconds = 0.35f;
    private const float PulseGrowth = 0.45f;

    public Image[] markerTicks = [];

    private Color[] markerColors = [];
    private int seenHits;
    private int seenKills;
    private float flashLeft;
    private float pulseLeft;
    private float killFontSize;

    protected override void Start()
    {
        markerColors = new Color[markerTicks.Length];
        // Dark edges under light strokes, the strokes in the palette's colour.
        for (var i = 0; i < markerTicks.Length; i++) markerColors[i] = i % 2 == 1 ? SignalPalette.Current.HitMarker : markerTicks[i].Color;
        Mark(0f);
    }

    protected override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var gun = raycastfire.instance;
        if (gun.IsAlive())
        {
            if (gun!.targetHits > seenHits) flashLeft = FlashSeconds;
            seenHits = gun.targetHits;
        }
        if (flashLeft > 0f)
        {
            flashLeft = MathF.Max(0f, flashLeft - dt);
            Mark(flashLeft > 0f ? 1f : 0f);
        }

        var level = ULLManager.instance;
        if (!level.IsAlive() || level!.killedEnemiesTxt == null) return;
        var text = level.killedEnemiesTxt;
        if (killFontSize <= 0f) killFontSize = text.FontSize;
        if (level.killedEnemies > seenKills) pulseLeft = PulseSeconds;
        seenKills = level.killedEnemies;
        if (pulseLeft <= 0f) return;
        pulseLeft = MathF.Max(0f, pulseLeft - dt);
        text.FontSize = killFontSize * (1f + PulseGrowth * pulseLeft / PulseSeconds);
    }

    private void Mark(float alpha)
    {
        for (var i = 0; i < markerTicks.Length; i++) markerTicks[i].Color = markerColors[i].WithAlpha(markerColors[i].A * alpha);
    }
}
