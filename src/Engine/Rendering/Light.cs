using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A light. Directional lights shine along the object's forward; point and spot lights fade to
/// nothing at <see cref="Range"/>; a spot light lights a cone of <see cref="SpotAngle"/> degrees.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public float SpotAngle { get; set; } = 30f;

    protected internal override void OnEnable() => RenderRegistry.Of(gameObject.World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(gameObject.World).Remove(this);
}
