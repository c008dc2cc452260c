using Engine.Core;

namespace Engine.Persistence;

/// <summary>
/// Writes the preference store at the end of any frame that changed a value, once, after the frame's
/// scene switch, so a level's result is on disk before the next scene's first frame.
/// </summary>
public sealed class PrefsAutosave : IWorldSystem
{
    void IWorldSystem.EndFrame(float dt) => Prefs.EndOfFrame();
}
