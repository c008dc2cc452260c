/*
 * Keeps int and float preferences in one map sorted by ordinal key, so a key holds one value of
 * one kind. Setters and deletions raise IsDirty only when the content changes, and
 * Prefs.EndOfFrame saves only while it is raised.
 */
namespace Engine.Persistence;

/// <summary>The store kept in memory only; the file store builds on it.</summary>
public class MemoryPrefsStore : IPrefsStore
{
    internal readonly SortedDictionary<string, PrefValue> Values = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    public int Count => Values.Count;

    /// <summary>The keys held, in ordinal order.</summary>
    public IEnumerable<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A key of the other kind counts as absent: after SetFloat("a", 2f), GetInt("a", 5) returns 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && !v.IsFloat ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.IsFloat ? v.Float : defaultValue;

    public void SetInt(string key, int value)
    {
        // Repeating the stored int leaves the store clean, while a float under this key is
        // replaced.
        if (Values.TryGetValue(key, out var old) && !old.IsFloat && old.Int == value) return;
        Values[key] = new PrefValue(false, value, 0f);
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        // The file cannot hold them, and no setting of the game means one.
        if (!float.IsFinite(value)) return;
        if (Values.TryGetValue(key, out var old) && old.IsFloat && old.Float.Equals(value)) return;
        Values[key] = new PrefValue(true, 0, value);
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Lowering the flag is what stops Prefs.EndOfFrame from saving again next frame.
    /// </summary>
    public virtual void Save() => IsDirty = false;

    public virtual string? SaveProblem => null;
}
