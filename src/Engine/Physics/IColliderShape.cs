namespace Engine.Physics;

/// <summary>A Jitter2 shape that knows the collider it stands for, so queries map hits back without lookups.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
