using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// The store backed by a JSON file. Saves are atomic (temporary file, flush, rename), so a crash
/// mid-save leaves the old file whole. A file that cannot be read is set aside under a dated name
/// and the game starts from an empty store.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    /// <summary>Larger files are not ours: set aside rather than parsed.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    public FilePrefsStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where a broken file was moved, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    public static string DefaultPath => Path.Combine(DataFolder.Path, "prefs.json");

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        string? problem = null;
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Length > MaxFileBytes) problem = $"it is {info.Length} bytes, more than a save can be";
            else problem = Parse(File.ReadAllBytes(FilePath), Values);
        }
        catch (IOException ex) { problem = ex.Message; }
        catch (UnauthorizedAccessException ex) { problem = ex.Message; }
        if (problem == null) return;
        Values.Clear();
        SetAside(problem);
    }

    /// <summary>
    /// What is wrong with the save file at <paramref name="path"/>, or null when it is whole (or absent).
    /// Reads only: a watchdog can check the file while the game owns it.
    /// </summary>
    public static string? Check(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            return bytes.Length > MaxFileBytes ? $"it is {bytes.Length} bytes, more than a save can be" : Parse(bytes, null);
        }
        catch (IOException ex) { return ex.Message; }
        catch (UnauthorizedAccessException ex) { return ex.Message; }
    }

    /// <summary>Reads the file's values into <paramref name="into"/> (when given); returns what is wrong with it, or null.</summary>
    private static string? Parse(byte[] bytes, IDictionary<string, PrefValue>? into)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            foreach (var section in root.EnumerateObject())
            {
                var isFloat = section.Name switch { "ints" => false, "floats" => true, _ => (bool?)null };
                if (isFloat == null) return $"unknown section \"{section.Name}\"";
                if (section.Value.ValueKind != JsonValueKind.Object) return $"section \"{section.Name}\" is not an object";
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (entry.Value.ValueKind != JsonValueKind.Number) return $"\"{entry.Name}\" is not a number";
                    if (isFloat.Value)
                    {
                        if (!entry.Value.TryGetSingle(out var f) || !float.IsFinite(f)) return $"\"{entry.Name}\" is not a 32-bit float";
                        if (into != null) into[entry.Name] = new PrefValue(true, 0, f);
                    }
                    else
                    {
                        if (!entry.Value.TryGetInt32(out var n)) return $"\"{entry.Name}\" is not a 32-bit integer";
                        if (into != null) into[entry.Name] = new PrefValue(false, n, 0f);
                    }
                }
            }
            return null;
        }
        catch (JsonException ex)
        {
            return $"it is not valid JSON ({ex.Message})";
        }
    }

    private void SetAside(string problem)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            SetAsidePath = aside;
            Log.Warning($"Saved progress in '{FilePath}' could not be read ({problem}); it was kept as '{aside}' and the game starts from an empty store.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saved progress in '{FilePath}' could not be read ({problem}) nor set aside ({ex.Message}); the game starts from an empty store and will not overwrite it.");
            readOnly = true;
        }
    }

    private bool readOnly;

    public override void Save()
    {
        if (readOnly) { IsDirty = false; return; }
        var dir = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(dir);
        var tmp = FilePath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(fs);
                fs.Flush(true);
            }
            File.Move(tmp, FilePath, true);
            IsDirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save progress to '{FilePath}': {ex.Message}");
        }
    }

    private void WriteJson(Stream s)
    {
        using var w = new Utf8JsonWriter(s, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartObject("ints");
        foreach (var (k, v) in Values)
            if (!v.IsFloat) w.WriteNumber(k, v.Int);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var (k, v) in Values)
            if (v.IsFloat) w.WriteNumber(k, v.Float);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
