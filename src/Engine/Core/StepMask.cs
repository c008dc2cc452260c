namespace Engine.Core;

/// <summary>Which lifecycle steps a component type overrides.</summary>
[Flags]
internal enum StepMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
