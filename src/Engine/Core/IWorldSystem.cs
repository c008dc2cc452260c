namespace Engine.Core;

/// <summary>
/// An engine service that takes part in the frame loop (physics, sound, animation, UI). Each hook
/// has an empty default so a system implements only the phases it cares about.
/// </summary>
public interface IWorldSystem
{
    /// <summary>After the components' fixed steps, once per fixed step: simulate and report contacts.</summary>
    void FixedStep(float dt) { }

    /// <summary>After the frame steps, before the late steps.</summary>
    void AfterUpdate(float dt) { }

    /// <summary>After routines and delayed calls: hand queued UI events to their handlers.</summary>
    void DeliverUiEvents() { }

    /// <summary>Last, after removal and the scene switch: advance sound and particles by the frame time, write the save.</summary>
    void EndFrame(float dt) { }

    /// <summary>An object is about to be removed for good.</summary>
    void ObjectDestroyed(GameObject obj) { }
}
