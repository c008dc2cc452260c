namespace Engine.Persistence;

/// <summary>The game's preference store. The runner installs the file store; tests use a memory store.</summary>
public static class Prefs
{
    public static IPrefsStore Store { get; private set; } = new MemoryPrefsStore();

    public static void Use(IPrefsStore store) => Store = store;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>The end of a frame (<see cref="PrefsAutosave"/>): a frame that changed a value writes the store once.</summary>
    public static void EndOfFrame()
    {
        if (Store.IsDirty) Store.Save();
    }
}
