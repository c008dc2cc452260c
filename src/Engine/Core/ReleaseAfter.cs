namespace Engine.Core;

/// <summary>Gives its object back (or removes it, when no pool owns it) a set time after each switch-on.</summary>
public sealed class ReleaseAfter : Component
{
    public float Seconds { get; set; } = 1f;

    protected internal override void OnEnable() => Pool.Release(gameObject, Seconds);
}
