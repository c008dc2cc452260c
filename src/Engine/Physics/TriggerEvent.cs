namespace Engine.Physics;

/// <summary>One trigger report waiting to be sent at the end of the step.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, Collider Trigger, Collider Other);
