namespace Engine.Core;

/// <summary>
/// A component that keeps state a fresh copy would not have. The pool calls <see cref="OnSpawned"/> on every
/// such component of a reused copy, after it is placed and switched on, in place of the creation steps.
/// </summary>
public interface IPooled
{
    void OnSpawned();
}
