using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// The web addresses the screens open. Defaults are built in; "links.json" in the content folder and then
/// the command line override them.
/// </summary>
public static class WebLinks
{
    public const string FileName = "links.json";
    public const string DefaultMoreGames = "https://strikeforce.example.com/more-games";
    public const string DefaultRateUs = "https://strikeforce.example.com/rate";
    public const string DefaultPrivacy = "https://strikeforce.example.com/privacy";

    public static string MoreGames { get; set; } = DefaultMoreGames;
    public static string RateUs { get; set; } = DefaultRateUs;
    public static string PrivacyPolicy { get; set; } = DefaultPrivacy;

    /// <summary>Reads the config file when there is one; a broken file is reported and the current addresses stay.</summary>
    public static void LoadFile(string path)
    {
        if (FileProbe.KindOf(path) == FileKind.Missing) return;
        try
        {
            using var doc = JsonDocument.Parse(FileLayer.Current.ReadText(path, FileLayer.ContentLimit));
            var root = doc.RootElement;
            MoreGames = Read(path, root, "moreGames", MoreGames);
            RateUs = Read(path, root, "rateUs", RateUs);
            PrivacyPolicy = Read(path, root, "privacyPolicy", PrivacyPolicy);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"Could not read the web addresses from '{path}': {e.Message}; keeping the defaults.");
        }
    }

    public static void LoadDefaultFile() => LoadFile(Resources.PathOf(FileName));

    private static string Read(string path, JsonElement root, string name, string fallback)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString())) return fallback;
        var url = v.GetString()!;
        if (UrlPolicy.IsAllowed(url, out _)) return url;
        // Refused here, where the file can be named, rather than silently when the button is pressed.
        Log.Warning($"'{name}' in '{path}' is '{url}', not an http or https address; keeping '{fallback}'.");
        return fallback;
    }
}
