/*
 * Reads a JSON file into checked settings for the simulated ad networks. Load finds, reads and
 * parses the file, and turns the failures it expects into one logged error and a null result.
 * Parse walks the document and throws SettingsError at the first bad field, so a partly filled
 * object is never returned. Member checks presence and kind, Number adds the range, and both
 * receive or build the dotted path that the error names.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Files;

namespace AdNetworks.Simulation;

/// <summary>The named network profiles ("fill", "nofill", "slow"...) and the test adverts' timings, read from a JSON file.</summary>
public sealed class AdNetworkSettings
{
    public const string FileName = "ad-networks.json";

    /// <summary>
    /// Stores the values unchecked; the ranges and the default profile's existence are checked in
    /// Parse.
    /// </summary>
    public AdNetworkSettings(string defaultProfile, float closeDelay, float videoSeconds, Dictionary<string, NetworkProfile[]> profiles)
    {
        DefaultProfile = defaultProfile;
        CloseDelay = closeDelay;
        VideoSeconds = videoSeconds;
        Profiles = profiles;
    }

    public string DefaultProfile { get; }

    /// <summary>Real seconds before an interstitial offers its close control.</summary>
    public float CloseDelay { get; }

    /// <summary>Real seconds a rewarded video counts down.</summary>
    public float VideoSeconds { get; }

    /// <summary>Profile name to one profile per network, indexed by <see cref="SimNetwork"/>.</summary>
    public Dictionary<string, NetworkProfile[]> Profiles { get; }

    public string ProfileNames => string.Join(", ", Profiles.Keys);

    /// <summary>Reads the file; null, with one error naming the file and the field, when it is missing or malformed.</summary>
    public static AdNetworkSettings? Load(string path)
    {
        var file = Path.GetFileName(path);
        if (FileProbe.KindOf(path) == FileKind.Missing)
        {
            Log.Error($"Ad network settings '{file}' not found at {path}; every advert request will go unfilled.");
            return null;
        }
        try
        {
            // The document can be disposed on return because Parse copies what it needs into
            // strings and floats.
            using var doc = JsonDocument.Parse(FileLayer.Current.ReadText(path, FileLayer.ContentLimit));
            return Parse(doc.RootElement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ad network settings '{file}' could not be read ({e.Message}); every advert request will go unfilled.");
        }
        catch (JsonException e)
        {
            Log.Error($"Ad network settings '{file}' is not valid JSON ({e.Message}); every advert request will go unfilled.");
        }
        catch (SettingsError e)
        {
            Log.Error($"Ad network settings '{file}': field '{e.Field}' {e.Message}; every advert request will go unfilled.");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // A lone surrogate escaped in a string, say: JSON allows it, .NET strings do not.
            Log.Error($"Ad network settings '{file}' hold text that cannot be decoded ({e.Message}); every advert request will go unfilled.");
        }
        // Reached only after one of the catches above; exceptions of other types go on to the
        // caller.
        return null;
    }

    /// <summary>
    /// Unlike Load, lets SettingsError out to the caller.
    /// </summary>
    public static AdNetworkSettings Parse(JsonElement root)
    {
        var profiles = new Dictionary<string, NetworkProfile[]>(StringComparer.Ordinal);
        var list = Member(root, "profiles", "profiles", JsonValueKind.Object);
        foreach (var p in list.EnumerateObject())
        {
            // Indexed by the enum's numeric value, so SimNetwork values must lie within 0 to 2; a
            // further network needs a longer array.
            var perNetwork = new NetworkProfile[3];
            foreach (var network in Enum.GetValues<SimNetwork>())
            {
                var field = $"profiles.{p.Name}.{network}";
                // Every network must appear in every profile, under its exact enum name; a missing
                // one is reported as, for example, profiles.fill.AdMob.
                perNetwork[(int)network] = ParseProfile(Member(p.Value, network.ToString(), field, JsonValueKind.Object), field);
            }
            // A profile name that occurs twice keeps the later entry.
            profiles[p.Name] = perNetwork;
        }
        // Checked before the default, so an empty list is reported as such and not as an unknown
        // default name.
        if (profiles.Count == 0) throw new SettingsError("profiles", "holds no profile");
        var def = Member(root, "defaultProfile", "defaultProfile", JsonValueKind.String).GetString()!;
        // The lookup is case-sensitive, as the dictionary compares ordinally.
        if (!profiles.ContainsKey(def)) throw new SettingsError("defaultProfile", $"names '{def}', which is not among the profiles");
        return new AdNetworkSettings(def, Seconds(root, "closeDelay"), Seconds(root, "videoSeconds"), profiles);
    }

    private static NetworkProfile ParseProfile(JsonElement e, string field)
    {
        var min = Number(e, "latencyMin", field, 0f, 60f);
        var max = Number(e, "latencyMax", field, 0f, 60f);
        // Equal bounds are allowed and give a fixed latency.
        if (max < min) throw new SettingsError(field + ".latencyMax", "is below latencyMin");
        return new NetworkProfile(min, max, Number(e, "fillRate", field, 0f, 1f), Number(e, "showFailureRate", field, 0f, 1f));
    }

    /// <summary>
    /// The empty parent marks a top-level field, so the error names it without a prefix.
    /// </summary>
    private static float Seconds(JsonElement root, string name) => Number(root, name, "", 0f, 60f);

    /// <summary>
    /// Both bounds are inclusive: a fillRate of 1 passes, while 1.2 under profiles.fill.AdMob is
    /// reported as profiles.fill.AdMob.fillRate.
    /// </summary>
    private static float Number(JsonElement e, string name, string parent, float min, float max)
    {
        var field = parent.Length == 0 ? name : parent + "." + name;
        var v = Member(e, name, field, JsonValueKind.Number).GetSingle();
        if (v < min || v > max) throw new SettingsError(field, $"is {v}, outside {min}..{max}");
        return v;
    }

    /// <summary>
    /// Looks up by name; field serves only the error text. The kind must match exactly, so a number
    /// written in quotes or a JSON null is refused.
    /// </summary>
    private static JsonElement Member(JsonElement e, string name, string field, JsonValueKind kind)
    {
        if (!e.TryGetProperty(name, out var v)) throw new SettingsError(field, "is missing");
        if (v.ValueKind != kind) throw new SettingsError(field, $"should be a {kind.ToString().ToLowerInvariant()}");
        return v;
    }
}
