/*
 * Checks how AdSequenceFile.Load treats the shipped JSON configuration, damaged copies of it and a
 * missing file. WriteVariant parses the shipped file, applies a change and saves the copy under a
 * temporary name, which the calling test deletes in a finally block. A malformed field must give
 * null and an error naming file and field, while an identifier of odd shape is only reported and
 * the configuration still loads. Each test opens an AdsWorld first, because the messages are read
 * from that world's log.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Velkano;
using Velkano.Base;
using Velkano.SO;

namespace Game.Tests.Ads;

public class ConfigurationFileTests
{
    /// <summary>
    /// Read from the test's output directory, so the build has to copy the content folder there.
    /// </summary>
    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "content", AdSequenceFile.RelativePath);

    private static string WriteVariant(Action<JsonObject> change)
    {
        // Parsed afresh on each call, so a change can alter the tree freely without reaching the
        // shipped file or another variant.
        var json = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject();
        change(json);
        // The unique name keeps tests running side by side from overwriting each other's file.
        var path = Path.Combine(Path.GetTempPath(), $"ad-sequence-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json.ToJsonString());
        return path;
    }

    [Fact]
    public void ShippedFile_LoadsEveryField_WithAdmobTestUnits_AndThreeRowsOrMore()
    {
        using var ads = new AdsWorld();
        // The picture is registered before the load, because the loaded configuration must come
        // back with its icon set.
        Resources.Register(AdsContent.IconPicture, static () => AdIconPicture.Draw());

        var c = AdSequenceFile.Load(Shipped)!;

        Assert.True(c.sequence.Length >= 3, $"c.sequence.Length = {c.sequence.Length}");
        Assert.Equal(NetworkType.InitializiationType.Auto, c.Init);
        Assert.Equal(new VelkanoAdsData.AdmobIDs().Interstitial, c.adIds.admobIds.Interstitial);
        Assert.StartsWith("ca-app-pub-3940256099942544/", c.adIds.admobIds.Native, StringComparison.Ordinal);
        Assert.NotNull(c._icon);
        Assert.StartsWith("https://", c._url, StringComparison.Ordinal);
        Assert.True(c.sequence[1].iconAd._enable);
        Assert.True(c.sequence[1].nativeAd._enable);
        Assert.Equal(0, ads.ErrorsContaining(""));
        // Stricter than a check for errors: the shipped file may not cause even a warning.
        Assert.Empty(ads.W.LogLines);
    }

    /// <summary>
    /// Each row pairs the expected complaint with the edit that provokes it; the field path is
    /// written from the root with array indexes. Numbers are checked against the field's own kind:
    /// 10 is a rewarded value in the registry, so it is refused in an interstitial sequence, as is
    /// -1. new JsonArray(1) is an array holding the single number 1, one short of the two that a
    /// size needs.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Broken => new()
    {
        { "field 'hideAds' is missing", j => j.Remove("hideAds") },
        { "field 'sequence[1].banner.failOver' holds \"Velkano\"", j => j["sequence"]![1]!["banner"]!["failOver"] = "Velkano" },
        { "field 'sequence[2].interstitial.sequence[0]' holds 10", j => j["sequence"]![2]!["interstitial"]!["sequence"]![0] = 10 },
        { "field 'sequence[0].iconAd._size' should be two numbers", j => j["sequence"]![0]!["iconAd"]!["_size"] = new JsonArray(1) },
        { "field 'adIds.unityAdsIds.AppId' should be a string, not a number", j => j["adIds"]!["unityAdsIds"]!["AppId"] = 1234567 },
        { "field 'sequence' should be an array", j => j["sequence"] = "none" },
        { "field 'Init' holds \"Sometimes\"", j => j["Init"] = "Sometimes" },
        { "field 'sequence[0].banner.bannerPosition' holds \"Middle_Nowhere\"", j => j["sequence"]![0]!["banner"]!["bannerPosition"] = "Middle_Nowhere" },
        { "field 'sequence[1].interstitial.sequence[1]' holds -1", j => j["sequence"]![1]!["interstitial"]!["sequence"]![1] = -1 },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void MalformedField_OneErrorNamingFileAndField_AndNoConfiguration(string complaint, Action<JsonObject> change)
    {
        using var ads = new AdsWorld();
        var path = WriteVariant(change);
        try
        {
            Assert.Null(AdSequenceFile.Load(path));
            Assert.Equal(1, ads.ErrorsContaining(""));
            // The message names the file without its folder, hence GetFileName on the temporary
            // path.
            Assert.Equal(1, ads.ErrorsContaining($"Advert configuration '{Path.GetFileName(path)}': {complaint}"));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void MissingOrUnparsableFile_AdvertsStayOff_AndTheGameRunsOn()
    {
        using var ads = new AdsWorld();
        var broken = Path.Combine(Path.GetTempPath(), $"ad-sequence-{Guid.NewGuid():N}.json");
        // Cut off in the middle of a literal, so the file exists and can be read but does not
        // parse.
        File.WriteAllText(broken, "{ \"hideAds\": fal");
        try
        {
            Assert.Null(AdSequenceFile.Load(broken));
            Assert.Equal(1, ads.ErrorsContaining("is not valid JSON"));
        }
        finally { File.Delete(broken); }

        // Replaces the factory that AdsWorld registered. Forget then drops any configuration
        // already held, so that the next access goes through the new factory.
        Resources.Register(AdSequence.databaseName, () => AdSequenceFile.Load("/nowhere/ad-sequence.json"));
        AdSequence.Forget();
        var m = ads.Start();
        // Two requests are made without a configuration. Neither may throw, and together they may
        // log the missing file only once.
        m.ShowInterstitialAd(1);
        m.ShowBanner(1);
        ads.Wait();

        Assert.Equal(1, ads.ErrorsContaining("Advert configuration 'ad-sequence.json' not found"));
        Assert.Equal(2, ads.ErrorsContaining(""));
        Assert.False(m.IsInitialized);
    }

    [Fact]
    public void IdentifiersOfTheWrongShape_AreWarnedAbout_NotFatal()
    {
        using var ads = new AdsWorld();
        var path = WriteVariant(j =>
        {
            // The first value lacks the form of an AdMob unit. The second has the right form, but
            // its part before the underscore differs from the other Audience Network identifiers,
            // which makes two app ids.
            j["adIds"]!["admobIds"]!["Banner"] = "banner-unit";
            j["adIds"]!["audienceNetworkIds"]!["Banner"] = "9999999999999999_1000000000000002";
            // No icon picture is registered in this test, so the copy does without one.
            j["_icon"] = null;
        });
        try
        {
            Assert.NotNull(AdSequenceFile.Load(path));
            Assert.Equal(0, ads.ErrorsContaining(""));
            Assert.Equal(1, ads.LinesContaining("field 'adIds.admobIds.Banner' is 'banner-unit'"));
            Assert.Equal(1, ads.LinesContaining("uses 2 different app ids"));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void InterstitialTemplate_IsRegistered_AndCopiesUnderTheParent()
    {
        using var ads = new AdsWorld();
        // Has to run before CreateInterstitial, which copies the template registered here.
        AdsContent.Register();
        var parent = new GameObject(ads.W.World, "Canvas");

        var copy = AdSequence.CreateInterstitial(parent.Transform);

        Assert.True(Templates.Exists(AdsContent.InterstitialTemplate));
        Assert.Same(parent.Transform, copy!.Transform.Parent);
    }
}
