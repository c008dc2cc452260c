/*
 * Typed readers over JsonElement that either return a checked value or throw ConfigError with the
 * path of the field. Most go through Field, which checks presence and JSON kind; Enum and
 * EnumArray share EnumValue for the names and numbers. Paths are built by Join from the parent's
 * path, with an empty string standing for the root.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Velkano.SO;

/// <summary>Reads typed fields out of a JSON object, naming the full field path in every complaint.</summary>
internal static class JsonFields
{
    /// <summary>
    /// The object check must precede the lookup, because TryGetProperty throws
    /// InvalidOperationException on other kinds and the field path would be lost. When a name is
    /// repeated in the object, the last one is used.
    /// </summary>
    public static JsonElement Field(JsonElement obj, string name, string path, JsonValueKind kind)
    {
        var at = Join(path, name);
        if (obj.ValueKind != JsonValueKind.Object) throw new ConfigError(path, "should be an object");
        if (!obj.TryGetProperty(name, out var v)) throw new ConfigError(at, "is missing");
        // JSON has separate kinds for true and false, so asking for True accepts either.
        if (v.ValueKind != kind && !(kind == JsonValueKind.True && v.ValueKind == JsonValueKind.False))
            throw new ConfigError(at, $"should be {Describe(kind)}, not {Describe(v.ValueKind)}");
        return v;
    }

    public static bool Bool(JsonElement obj, string name, string path) => Field(obj, name, path, JsonValueKind.True).GetBoolean();

    public static string String(JsonElement obj, string name, string path) => Field(obj, name, path, JsonValueKind.String).GetString()!;

    /// <summary>A string, or null when the field holds null.</summary>
    public static string? OptionalString(JsonElement obj, string name, string path)
    {
        if (obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Null) return null;
        return String(obj, name, path);
    }

    /// <summary>An enumeration member by name ("Admob") or by its fixed number (0).</summary>
    public static T Enum<T>(JsonElement obj, string name, string path) where T : struct, System.Enum
    {
        // Field is bypassed because two kinds are valid here, a string or a number. The caller
        // must already know that obj is an object.
        if (!obj.TryGetProperty(name, out var v)) throw new ConfigError(Join(path, name), "is missing");
        return EnumValue<T>(v, Join(path, name));
    }

    public static T EnumValue<T>(JsonElement v, string at) where T : struct, System.Enum
    {
        // TryParse also accepts digits in quotes, so the last test refuses "3" while the bare
        // number 3 passes. Names are case-sensitive: "Gameplay" gives SceneName 3, "gameplay" is
        // refused. An empty string fails TryParse, so index 0 is never reached for it.
        if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(v.GetString(), false, out var named)
            && System.Enum.IsDefined(named) && !char.IsDigit(v.GetString()![0]))
            return named;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
        {
            // ToObject converts any number unchecked; IsDefined is what stops 11 for SceneName,
            // whose members end at 10.
            var value = (T)System.Enum.ToObject(typeof(T), n);
            if (System.Enum.IsDefined(value)) return value;
        }
        throw new ConfigError(at, $"holds {v.GetRawText()}, which is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>
    /// Keeps the file's order and any repeats; an empty array gives an empty result. One bad
    /// element rejects the whole array.
    /// </summary>
    public static T[] EnumArray<T>(JsonElement obj, string name, string path) where T : struct, System.Enum
    {
        var a = Field(obj, name, path, JsonValueKind.Array);
        var result = new T[a.GetArrayLength()];
        var i = 0;
        foreach (var e in a.EnumerateArray())
        {
            result[i] = EnumValue<T>(e, string.Create(CultureInfo.InvariantCulture, $"{Join(path, name)}[{i}]"));
            i++;
        }
        return result;
    }

    /// <summary>A two-number array [x, y] of non-negative values.</summary>
    public static Vector2 Size(JsonElement obj, string name, string path)
    {
        var a = Field(obj, name, path, JsonValueKind.Array);
        var at = Join(path, name);
        // The length is tested first, so neither index can run past the end.
        if (a.GetArrayLength() != 2 || a[0].ValueKind != JsonValueKind.Number || a[1].ValueKind != JsonValueKind.Number)
            throw new ConfigError(at, "should be two numbers [width, height]");
        var v = new Vector2(a[0].GetSingle(), a[1].GetSingle());
        if (v.X < 0f || v.Y < 0f) throw new ConfigError(at, "should not be negative");
        return v;
    }

    /// <summary>A whole number of seconds or a fraction, 0 when the field is absent; at most a day.</summary>
    public static float OptionalSeconds(JsonElement obj, string name)
    {
        // Only an absent field gives 0; one that holds null fails the number check in Field.
        if (!obj.TryGetProperty(name, out _)) return 0f;
        var v = Field(obj, name, "", JsonValueKind.Number).GetDouble();
        // Both ends are allowed: 0 and 86400 pass, 86400.5 does not.
        if (v < 0 || v > 86400) throw new ConfigError(name, $"is {v.ToString(CultureInfo.InvariantCulture)}, outside 0..86400 seconds");
        return (float)v;
    }

    /// <summary>A non-negative whole number, 0 when the field is absent.</summary>
    public static int OptionalCount(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out _)) return 0;
        var e = Field(obj, name, "", JsonValueKind.Number);
        // TryGetInt32 fails on 2.5 and on values beyond int range, so the message quotes the raw
        // text.
        if (!e.TryGetInt32(out var v) || v < 0) throw new ConfigError(name, $"is {e.GetRawText()}, not a whole number of 0 or more");
        return v;
    }

    public static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
