namespace Game.Player;

/// <summary>The parameters the player controller sets on the weapon rig's and the head's state machines.</summary>
public static class BodyMotion
{
    public const string Jump = "jump";
    public const string Grounded = "grounded";

    /// <summary>The body's speed in units a second, damped.</summary>
    public const string Speed = "speed";
}
