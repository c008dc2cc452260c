using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A bright star drawn facing the eye while the component is on: a muzzle's flash. Each showing is told
/// apart by <see cref="Shows"/>, so the renderer can vary its shape without a random draw of the game's.
/// </summary>
public sealed class Flare : Component
{
    public Color Color { get; set; } = new(1f, 0.8f, 0.45f);

    /// <summary>Width of the star in metres.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>How many times it has been shown.</summary>
    public int Shows { get; private set; }

    protected internal override void OnEnable()
    {
        Shows++;
        RenderRegistry.Of(gameObject.World).Add(this);
    }

    protected internal override void OnDisable() => RenderRegistry.Of(gameObject.World).Remove(this);
}
