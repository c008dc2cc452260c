namespace Engine.Persistence;

/// <summary>The game's preference store. The runner installs the file store; tests use a memory store.</summary>
public static class Prefs
{
    /// <summary>Longest wait between two tries of a save that keeps failing, in frames (about two seconds).</summary>
    public const int MaxRetryFrames = 128;

    private static int failures;
    private static int framesToWait;

    public static IPrefsStore Store { get; private set; } = new MemoryPrefsStore();

    public static void Use(IPrefsStore store)
    {
        Store = store;
        failures = 0;
        framesToWait = 0;
    }

    /// <summary>True while the player's progress is not on the disk: the last write failed, the save may not be written, or it is a throw-away copy.</summary>
    public static bool ProgressNotSaved => Store.SaveProblem != null;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store now (at quit), whatever the back-off says.</summary>
    public static void Save()
    {
        Store.Save();
        if (Store.SaveProblem == null || !Store.IsDirty)
        {
            failures = 0;
            framesToWait = 0;
            return;
        }
        failures++;
        framesToWait = Math.Min(1 << Math.Min(failures, 30), MaxRetryFrames);
    }

    /// <summary>
    /// The end of a frame (<see cref="PrefsAutosave"/>): a frame that changed a value writes the store once. A write
    /// that failed is tried again after 2, 4, 8... frames, so a full disk costs neither a write nor a log line every frame.
    /// </summary>
    public static void EndOfFrame()
    {
        if (!Store.IsDirty) return;
        if (framesToWait > 0)
        {
            framesToWait--;
            return;
        }
        Save();
    }
}
