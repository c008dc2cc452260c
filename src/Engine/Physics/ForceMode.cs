namespace Engine.Physics;

/// <summary>How a force-like value changes a body: per second or at once, scaled by mass or not.</summary>
public enum ForceMode
{
    /// <summary>Newtons applied over one physics step.</summary>
    Force,
    /// <summary>Metres per second squared over one physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
