using System.Text.Json;
using Engine.Files;

namespace Engine.Persistence;

/// <summary>
/// The save file's format: {"ints": {key: int}, "floats": {key: float}}. A value that does not decode is
/// dropped alone; only a file that is not a JSON object at all is unreadable as a whole.
/// </summary>
internal static class PrefsJson
{
    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="into"/> (when given). Returns what makes the whole file
    /// unreadable, or null; every value dropped on its own is described in <paramref name="dropped"/>.
    /// </summary>
    public static string? Parse(byte[] bytes, IDictionary<string, PrefValue>? into, List<string> dropped)
    {
        var body = bytes.AsMemory();
        if (Utf8.StripBom(bytes).Length != bytes.Length) body = body[3..];
        try
        {
            using var doc = JsonDocument.Parse(body);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            foreach (var section in root.EnumerateObject())
            {
                var name = NameOf(section);
                var isFloat = name switch { "ints" => false, "floats" => true, _ => (bool?)null };
                if (isFloat == null) { dropped.Add($"unknown section \"{name ?? "?"}\""); continue; }
                if (section.Value.ValueKind != JsonValueKind.Object) { dropped.Add($"section \"{name}\", which is not an object"); continue; }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var value = Decode(entry.Value, isFloat.Value, out var problem);
                    var key = NameOf(entry);
                    if (key == null) dropped.Add("a key that is not valid text");
                    else if (problem != null) dropped.Add($"\"{key}\" ({problem})");
                    else if (into != null) into[key] = value;
                }
            }
            return null;
        }
        catch (JsonException ex)
        {
            return $"it is not valid JSON ({ex.Message})";
        }
    }

    /// <summary>The property's name, or null when it holds invalid UTF-8 or a lone surrogate.</summary>
    private static string? NameOf(JsonProperty p)
    {
        try
        {
            var name = p.Name;
            return HasLoneSurrogate(name) ? null : name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool HasLoneSurrogate(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }

    private static PrefValue Decode(JsonElement v, bool isFloat, out string? problem)
    {
        problem = null;
        if (v.ValueKind != JsonValueKind.Number) { problem = "not a number"; return default; }
        if (isFloat)
        {
            if (v.TryGetSingle(out var f) && float.IsFinite(f)) return new PrefValue(true, 0, f);
            problem = "not a 32-bit float";
            return default;
        }
        if (v.TryGetInt32(out var n)) return new PrefValue(false, n, 0f);
        problem = "not a 32-bit integer";
        return default;
    }

    public static byte[] Write(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in values)
                if (!v.IsFloat) w.WriteNumber(k, v.Int);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in values)
                if (v.IsFloat && float.IsFinite(v.Float)) w.WriteNumber(k, v.Float);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
