/*
 * Turns the advert JSON into an AdSequence in a single pass. Register ties Load to a resource
 * name, and Load reads the text and hands the root element to Parse. Parse fills the plain
 * settings, takes the network ids from ParseIds and each scene row from ParseRow, and resolves the
 * two pictures last. The field readers come from JsonFields and throw ConfigError at the first bad
 * field. That exception unwinds to Load, which logs it and returns null, so callers of Load get a
 * complete configuration or none.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Rendering;
using Velkano.Base;
using static Velkano.SO.JsonFields;

namespace Velkano.SO;

/// <summary>
/// Reads the advert configuration from its JSON data file. A missing or malformed file gives one
/// error naming the file and the field, and no configuration: adverts stay off, the game runs on.
/// </summary>
public static partial class AdSequenceFile
{
    public const string RelativePath = "ads/ad-sequence.json";

    /// <summary>Makes "Ad Sequence" loadable by name from the content folder.</summary>
    public static void Register() => Resources.Register(AdSequence.databaseName, () => Load(Resources.PathOf(RelativePath)));

    public static AdSequence? Load(string path)
    {
        var file = Path.GetFileName(path);
        // Probing first gives a missing file its own message with the full path; a file that
        // vanishes after the probe ends in the IOException handler instead.
        if (FileProbe.KindOf(path) == FileKind.Missing)
        {
            Log.Error($"Advert configuration '{file}' not found at {path}; adverts are off.");
            return null;
        }
        try
        {
            // Skipping comments lets the data file carry notes, which the parser would otherwise
            // reject. The document is disposed when the try block ends; that is fine because the
            // configuration keeps strings, numbers and enumeration values, not JsonElements.
            using var doc = JsonDocument.Parse(FileLayer.Current.ReadText(path, FileLayer.ContentLimit), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var config = Parse(doc.RootElement);
            // Runs only after a full parse, so its warnings never accompany a rejected file.
            WarnAboutIds(config, file);
            return config;
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the one added to match what a text editor shows.
            Log.Error($"Advert configuration '{file}' is not valid JSON (line {e.LineNumber + 1}): {e.Message}; adverts are off.");
        }
        catch (ConfigError e)
        {
            // ConfigError messages are written as the rest of a sentence that starts with the
            // field, for example: field 'sequence[1].banner.Enable' is missing. Keep that form
            // when adding new ones.
            Log.Error($"Advert configuration '{file}': field '{e.Field}' {e.Message}; adverts are off.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Advert configuration '{file}' could not be read ({e.Message}); adverts are off.");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // A lone surrogate escaped in a string, say: JSON allows it, .NET strings do not.
            Log.Error($"Advert configuration '{file}' holds text that cannot be decoded ({e.Message}); adverts are off.");
        }
        return null;
    }

    /// <summary>
    /// Throws ConfigError rather than returning null; a caller other than Load must catch it.
    /// Fields are read in the order written here, so with several bad fields only the first is
    /// reported.
    /// </summary>
    public static AdSequence Parse(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new ConfigError("(root)", "should be an object");
        var c = new AdSequence
        {
            consent = Enum<NetworkType.Consent>(root, "consent", ""),
            hideAds = Bool(root, "hideAds", ""),
            Init = Enum<NetworkType.InitializiationType>(root, "Init", ""),
            logType = Enum<NetworkType.LogLevel>(root, "logType", ""),
            GameName = String(root, "GameName", ""),
            PackageName = String(root, "PackageName", ""),
            platform = Enum<NetworkType.Platforms>(root, "platform", ""),
            adIds = ParseIds(Field(root, "adIds", "", JsonValueKind.Object)),
            _url = String(root, "_url", ""),
            interstitialGracePeriod = OptionalSeconds(root, "interstitialGracePeriod"),
            interstitialMinInterval = OptionalSeconds(root, "interstitialMinInterval"),
            interstitialSessionCap = OptionalCount(root, "interstitialSessionCap"),
        };
        var rows = Field(root, "sequence", "", JsonValueKind.Array);
        // Sized from the file and filled in file order, because scenes are looked up by row index:
        // moving a row in the JSON changes which scene id it serves.
        c.sequence = new NetworkType.SceneSequence[rows.GetArrayLength()];
        var i = 0;
        foreach (var row in rows.EnumerateArray())
        {
            // The index goes into the path, so a fault in the third row is reported under
            // sequence[2].
            c.sequence[i] = ParseRow(row, string.Create(CultureInfo.InvariantCulture, $"sequence[{i}]"));
            i++;
        }
        // Pictures are resolved after the rows, so a bad row stops the parse before any picture is
        // loaded.
        c._icon = Picture(root, "_icon");
        c._interstitial = Picture(root, "_interstitial");
        // Ids 1 and 2 are indexes, so the table needs at least three rows to hold both. A shorter
        // table, even an empty one, is still accepted with this warning.
        if (c.sequence.Length < 3)
            Log.Warning($"Advert configuration: field 'sequence' has {c.sequence.Length} rows; the screens use ad scene ids 1 and 2.");
        return c;
    }

    /// <summary>
    /// Builds one row; at is the row's own path, such as sequence[1], and prefixes the field names
    /// in errors.
    /// </summary>
    private static NetworkType.SceneSequence ParseRow(JsonElement row, string at)
    {
        // The five blocks are fetched before any value in them. This also proves that row is an
        // object, which the later Enum call for sceneName relies on. A row lacking banner is
        // reported as such even if its sceneName is bad too.
        var inter = Field(row, "interstitial", at, JsonValueKind.Object);
        var rew = Field(row, "rewarded", at, JsonValueKind.Object);
        var ban = Field(row, "banner", at, JsonValueKind.Object);
        var nat = Field(row, "nativeAd", at, JsonValueKind.Object);
        var icon = Field(row, "iconAd", at, JsonValueKind.Object);
        // For row 1, P("banner") gives sequence[1].banner, and the reader then appends the field,
        // giving sequence[1].banner.failOver.
        string P(string name) => Join(at, name);
        return new NetworkType.SceneSequence
        {
            sceneName = Enum<NetworkType.SceneName>(row, "sceneName", at),
            interstitial = new NetworkType.Interstitial
            {
                sequence = EnumArray<VelkanoAdsData.InterstitialAdType>(inter, "sequence", P("interstitial")),
                failOver = Enum<VelkanoAdsData.InterstitialAdType>(inter, "failOver", P("interstitial")),
            },
            rewarded = new NetworkType.Rewarded
            {
                sequence = EnumArray<VelkanoAdsData.RewardedAdType>(rew, "sequence", P("rewarded")),
                failOver = Enum<VelkanoAdsData.RewardedAdType>(rew, "failOver", P("rewarded")),
            },
            banner = new NetworkType.Banner
            {
                Enable = Bool(ban, "Enable", P("banner")),
                BannerSize = Enum<NetworkType.BannerSize>(ban, "BannerSize", P("banner")),
                bannerPosition = Enum<NetworkType.BannerPosition>(ban, "bannerPosition", P("banner")),
                sequence = EnumArray<VelkanoAdsData.BannerAdType>(ban, "sequence", P("banner")),
                failOver = Enum<VelkanoAdsData.BannerAdType>(ban, "failOver", P("banner")),
            },
            nativeAd = new NetworkType.NativeAd
            {
                _enable = Bool(nat, "_enable", P("nativeAd")),
                sequence = Enum<VelkanoAdsData.NativeAdType>(nat, "sequence", P("nativeAd")),
            },
            iconAd = new NetworkType.IconAd
            {
                _enable = Bool(icon, "_enable", P("iconAd")),
                _size = Size(icon, "_size", P("iconAd")),
            },
        };
    }

    /// <summary>
    /// Every group and every id in it must be present as a string, even for a network that is not
    /// used; an empty string passes, since only the kind is checked.
    /// </summary>
    private static VelkanoAdsData.AdIds ParseIds(JsonElement ids)
    {
        const string at = "adIds";
        var admob = Field(ids, "admobIds", at, JsonValueKind.Object);
        var an = Field(ids, "audienceNetworkIds", at, JsonValueKind.Object);
        var unity = Field(ids, "unityAdsIds", at, JsonValueKind.Object);
        return new VelkanoAdsData.AdIds
        {
            admobIds = new VelkanoAdsData.AdmobIDs
            {
                Interstitial = String(admob, "Interstitial", "adIds.admobIds"),
                Banner = String(admob, "Banner", "adIds.admobIds"),
                RewardedVideo = String(admob, "RewardedVideo", "adIds.admobIds"),
                Native = String(admob, "Native", "adIds.admobIds"),
            },
            audienceNetworkIds = new VelkanoAdsData.AudienceNetworkIDs
            {
                Interstitial = String(an, "Interstitial", "adIds.audienceNetworkIds"),
                Banner = String(an, "Banner", "adIds.audienceNetworkIds"),
                RewardedVideo = String(an, "RewardedVideo", "adIds.audienceNetworkIds"),
            },
            unityAdsIds = new VelkanoAdsData.UnityAdsIDs
            {
                AppId = String(unity, "AppId", "adIds.unityAdsIds"),
                InterstitialPlacementID = String(unity, "InterstitialPlacementID", "adIds.unityAdsIds"),
                BannerPlacementID = String(unity, "BannerPlacementID", "adIds.unityAdsIds"),
                RewardedPlacementID = String(unity, "RewardedPlacementID", "adIds.unityAdsIds"),
            },
        };
    }

    /// <summary>A picture named by resource; null (with a warning) when the name is unknown, null when none is given.</summary>
    private static Texture2D? Picture(JsonElement root, string field)
    {
        // The field itself is required: leaving it out throws ConfigError, while null or an empty
        // string means no picture. An unknown name costs only the picture, not the configuration.
        var name = OptionalString(root, field, "");
        if (string.IsNullOrEmpty(name)) return null;
        var t = Resources.Load<Texture2D>(name);
        if (t == null) Log.Warning($"Advert configuration: field '{field}' names picture '{name}', which no loader provides; it stays empty.");
        return t;
    }
}
