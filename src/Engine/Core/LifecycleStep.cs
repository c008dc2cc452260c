namespace Engine.Core;

/// <summary>A lifecycle step, named in error reports.</summary>
internal enum LifecycleStep
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
}
