using Engine.Core;
using Engine.Rendering;

namespace Game.Weapons;

/// <summary>
/// An explosion's light: at full strength when the explosion is placed, gone after <see cref="seconds"/>.
/// Game time, so a paused blast holds its glow; the light is off for the rest of the explosion's life.
/// </summary>
public sealed class BlastLight : Component
{
    public float peak = 8f;
    public float seconds = 0.35f;

    private Light? glow;
    private float lit;

    protected override void Awake() => glow = GetComponent<Light>();

    // The glow starts with the explosion's first step, when its sound and flash start too, not when it is placed.
    protected override void OnEnable()
    {
        lit = -1f;
        if (glow == null) return;
        glow.Intensity = 0f;
        glow.Enabled = true;
    }

    protected override void Update()
    {
        if (glow == null || !glow.Enabled) return;
        if (lit < 0f) lit = Time.GameTime;
        var left = 1f - (Time.GameTime - lit) / seconds;
        if (left <= 0f)
        {
            glow.Enabled = false;
            return;
        }
        glow.Intensity = peak * left * left;
    }
}
