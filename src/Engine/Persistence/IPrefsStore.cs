namespace Engine.Persistence;

/// <summary>A flat map from string keys to 32-bit ints or floats. A key holds one kind at a time.</summary>
public interface IPrefsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when a value changed since the last save.</summary>
    bool IsDirty { get; }

    /// <summary>Writes the values out if the store keeps them anywhere.</summary>
    void Save();

    /// <summary>Why the last save did not reach the disk, or null when it did (or nothing was tried yet).</summary>
    string? SaveProblem { get; }
}
