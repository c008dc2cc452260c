namespace Engine.Physics;

/// <summary>A trigger and a collider found overlapping; <see cref="Step"/> is the last physics step that saw them.</summary>
internal struct TriggerPair
{
    public Collider Trigger;
    public Collider Other;
    public int Step;
}
