using Engine.Core;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// The red flash of a hit, on the rim of the view only: each time its object is switched on it gains a step
/// and then fades in real time. Hits in a row stack only up to a cap, and at low health a slow pulse stays
/// on the rim, so the middle of the screen, where the fight is, never goes red.
/// </summary>
public class PainFlash : Component
{
    public RawImage? image;
    public float perHit = 0.18f;
    public float maxAlpha = 0.45f;
    public float fadePerSecond = 1.2f;
    /// <summary>Below this share of full health the rim keeps a pulse.</summary>
    public float lowHealthShare = 0.3f;
    public float lowHealthAlpha = 0.3f;

    private float flash;

    public float Alpha => image != null ? image.Color.A : 0f;

    protected override void OnEnable()
    {
        if (image != null && image.Texture == null) image.Texture = PainVignette.Shared;
        flash = MathF.Min(maxAlpha, flash + perHit);
        SetAlpha(MathF.Max(flash, LowHealthPulse()));
    }

    protected override void Update()
    {
        if (image == null) return;
        flash = MathF.Max(0f, flash - fadePerSecond * Time.UnscaledDeltaTime);
        var a = MathF.Min(maxAlpha, MathF.Max(flash, LowHealthPulse()));
        if (a != image.Color.A) SetAlpha(a);
    }

    private float LowHealthPulse()
    {
        var player = playercontroller.instance;
        if (!player.IsAlive() || player!.maxhitpoints <= 0f || player.hitpoints <= 0f) return 0f;
        var share = player.hitpoints / player.maxhitpoints;
        if (share >= lowHealthShare) return 0f;
        // Plain to see as soon as health runs low, a little stronger the nearer death.
        var depth = 0.5f + 0.5f * (1f - share / lowHealthShare);
        var beat = 0.7f + 0.3f * MathF.Sin(Time.RealtimeSinceStartup * 5f);
        return lowHealthAlpha * depth * beat;
    }

    private void SetAlpha(float a)
    {
        if (image != null) image.Color = image.Color.WithAlpha(a);
    }
}
