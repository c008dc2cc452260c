/*
 * Checks the registry that maps ad values to network adapters, and the code around it: class
 * lookup by name, configured identifiers, adapter initialisation, logging and the cached
 * configuration. InitializeAdNetworks fills dictionaryNetworks, which GetAdNetwork reads, so the
 * registry has to be filled before adapters are looked up or initialised. In a value the tens give
 * the kind (0 interstitial, 1 rewarded, 2 banner, 3 native) and the units the network (0 AdMob, 1
 * Unity Ads, 2 Audience Network, 3 Velkano). Registry and configuration are static, so tests that
 * depend on them open an AdsWorld, which resets that state.
 */
using Engine.Diagnostics;
using Velkano;
using Velkano.Adpater.Admob;
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;
using static Velkano.VelkanoAdsData;

namespace Game.Tests.Ads;

public class RegistryTests
{
    [Fact]
    public void InitializeAdNetworks_RegistersElevenKeys_WithNoAdapterUnderKey3_AndRunsOnce()
    {
        using var ads = new AdsWorld();
        var calls = 0;
        VelkanoAdsData.InitializeAdNetworks(() => calls++);
        // The second call must neither register again nor run its callback: both the counter and
        // the log line stay at one.
        VelkanoAdsData.InitializeAdNetworks(() => calls++);

        // The keys are copied and sorted, so the check does not depend on the dictionary's order.
        var keys = new List<int>(NetworkInitialization.dictionaryNetworks.Keys);
        keys.Sort();
        Assert.Equal([0, 1, 2, 3, 10, 11, 12, 20, 21, 22, 30], keys);
        // Key 3 is present but holds null, so finding a key does not prove there is an adapter;
        // callers must check the result as well.
        Assert.Null(NetworkInitialization.dictionaryNetworks[3]);
        Assert.Null(NetworkInitialization.GetAdNetwork<InterstitialBase>(3));
        // Compared as text because adapters are also looked up by full name. The spelling of the
        // namespace is part of that name, so renaming it breaks the lookup.
        Assert.Equal("Velkano.Adpater.UnityAds.UnityRewarded", NetworkInitialization.dictionaryNetworks[11]!.GetType().FullName);
        Assert.Equal("Velkano.Adpater.AudienceNetwork.AudienceNetworkBanner", NetworkInitialization.dictionaryNetworks[22]!.GetType().FullName);
        Assert.IsType<AdmobNativeAd>(NetworkInitialization.GetAdNetwork<NativeBase>(30));
        // Key 0 holds an interstitial adapter. Asking for it as a rewarded one gives null instead
        // of a cast exception.
        Assert.Null(NetworkInitialization.GetAdNetwork<RewardedBase>(0));
        Assert.Equal(1, calls);
        Assert.Equal(1, ads.LinesContaining("InitializeAdNetworks Initialized"));
    }

    /// <summary>
    /// The third row names a class that does not exist, and the fourth differs from the first only
    /// in letter case, which is enough to miss.
    /// </summary>
    [Theory]
    [InlineData("Velkano.Adpater.Admob", "AdmobInterstitial", true)]
    [InlineData("Velkano.Adpater.UnityAds", "UnityBanner", true)]
    [InlineData("Velkano.Adpater.VelkanoAds", "VelkanoInterstitial", false)]
    [InlineData("velkano.adpater.admob", "AdmobInterstitial", false)]
    public void ValidateScript_FindsClassesByExactFullName(string ns, string cls, bool found) =>
        Assert.Equal(found, Validator.validateScript(ns, cls));

    /// <summary>
    /// The class exists but does not derive from RewardedBase, so the typed lookup gives null.
    /// </summary>
    [Fact]
    public void ValidateScript_OfAnotherKind_GivesNone() =>
        Assert.Null(Validator.validateScript<RewardedBase>("Velkano.Adpater.Admob", "AdmobInterstitial"));

    /// <summary>
    /// Value 12, for example, is rewarded on Audience Network, so getId must return that network's
    /// RewardedVideo identifier. Unity's values 1, 11 and 21 share one AppId, read through
    /// getAppId. The values 3 and 99 have nothing configured and must not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "ca-app-pub-1/inter", "")]
    [InlineData(1, "", "7654321")]
    [InlineData(2, "1111111111111111_2222222222222222", "")]
    [InlineData(10, "ca-app-pub-1/rewarded", "")]
    [InlineData(11, "", "7654321")]
    [InlineData(12, "1111111111111111_3333333333333333", "")]
    [InlineData(20, "ca-app-pub-1/banner", "")]
    [InlineData(21, "", "7654321")]
    [InlineData(22, "1111111111111111_4444444444444444", "")]
    [InlineData(30, "ca-app-pub-1/native", "")]
    [InlineData(3, "", "")]
    [InlineData(99, "", "")]
    public void GetIdAndAppId_ReadTheConfiguredIdentifierOfEachValue(int value, string id, string appId)
    {
        var config = AdsWorld.Table();
        // Each identifier differs from the others, so reading the wrong field or network fails the
        // test.
        config.adIds.admobIds.Interstitial = "ca-app-pub-1/inter";
        config.adIds.admobIds.RewardedVideo = "ca-app-pub-1/rewarded";
        config.adIds.admobIds.Banner = "ca-app-pub-1/banner";
        config.adIds.admobIds.Native = "ca-app-pub-1/native";
        config.adIds.audienceNetworkIds.Interstitial = "1111111111111111_2222222222222222";
        config.adIds.audienceNetworkIds.RewardedVideo = "1111111111111111_3333333333333333";
        config.adIds.audienceNetworkIds.Banner = "1111111111111111_4444444444444444";
        config.adIds.unityAdsIds.AppId = "7654321";
        // Opening the world registers this table; getId and getAppId take no configuration
        // argument and find it that way.
        using var ads = new AdsWorld(config);

        Assert.Equal(id, VelkanoAdsData.getId(value));
        Assert.Equal(appId, VelkanoAdsData.getAppId(value));
    }

    [Fact]
    public void InitializeAd_InitialisesOnce_AndRefusesUnknownKindsAndWrongKinds()
    {
        using var ads = new AdsWorld();
        // Fills the registry that the calls below depend on; a null callback is accepted.
        VelkanoAdsData.InitializeAdNetworks(null);
        var list = new List<int>();

        // The third argument is the ad kind, 0 standing for interstitial. The same call is then
        // repeated to show that an adapter initialises once.
        Assert.True(NetworkInitialization.InitializeAd(InterstitialAdType.Admob, list, 0, NetworkType.Consent.Default), "the first Admob interstitial initialises");
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.Admob, list, 0, NetworkType.Consent.Default), "Admob's interstitial initialises only once");
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.Unity, list, 4, NetworkType.Consent.Default), "ad kind 4 does not exist");
        // Uses a list of its own, so the 0 already in the shared list cannot be the reason for the
        // refusal. The value is an interstitial one while kind 1 asks for rewarded.
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.Admob, new List<int>(), 1, NetworkType.Consent.Default), "Admob's rewarded adapter is not registered");
        // Value 3 is the key registered with a null adapter, so this must return false and not
        // throw.
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.VelkanoAds, list, 0, NetworkType.Consent.Default), "Velkano has no interstitial adapter");

        // Only the successful call adds its value; the refused ones leave the list as it was.
        Assert.Equal([0], list);
        Assert.Equal(1, ads.LinesContaining("Admob Interstitial Initialized"));
    }

    /// <summary>
    /// A null in the last column means that nothing is printed. Assert and Exception print nothing
    /// even at Full.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.LogLevel.Full, LogType.Error, LogLevel.Error)]
    [InlineData(NetworkType.LogLevel.Full, LogType.Warning, LogLevel.Warning)]
    [InlineData(NetworkType.LogLevel.Full, LogType.Log, LogLevel.Info)]
    [InlineData(NetworkType.LogLevel.Full, LogType.Assert, null)]
    [InlineData(NetworkType.LogLevel.Full, LogType.Exception, null)]
    [InlineData(NetworkType.LogLevel.None, LogType.Error, LogLevel.Error)]
    [InlineData(NetworkType.LogLevel.None, LogType.Warning, null)]
    [InlineData(NetworkType.LogLevel.None, LogType.Log, null)]
    public void ShowLog_PrintsErrorsAlways_OtherLinesOnlyAtFull(NetworkType.LogLevel level, LogType type, LogLevel? printed)
    {
        var config = AdsWorld.Table();
        config.logType = level;
        using var ads = new AdsWorld(config);

        Logs.ShowLog("x", type);

        // The whole log is compared, so setting up the world must not write a line of its own.
        var lines = ads.W.LogLines;
        if (printed == null) Assert.Empty(lines);
        else Assert.Equal(new LogLine(printed.Value, "x"), Assert.Single(lines));
    }

    [Fact]
    public void ConfigurationInstance_IsLoadedOnce_AndAResourceOfAnotherTypeGivesNone()
    {
        using var ads = new AdsWorld();
        var loads = 0;
        // Replaces the world's factory with one that counts its calls, before anything here reads
        // Instance.
        Engine.Core.Resources.Register(AdSequence.databaseName, () => { loads++; return ads.Config; });
        // Instance is read twice but the factory runs once, so the second read comes from the
        // cache.
        Assert.Same(AdSequence.Instance, AdSequence.Instance);
        Assert.Equal(1, loads);

        // Without this the cached configuration would be returned and the new registration never
        // consulted. The string it supplies is not an AdSequence, which must give null and not an
        // exception.
        AdSequence.Forget();
        Engine.Core.Resources.Register(AdSequence.databaseName, () => "not a configuration");
        Assert.Null(AdSequence.Instance);
    }

    [Fact]
    public void EditorChecks_AdapterClassesAndTableScans()
    {
        var table = AdsWorld.Table();
        Assert.True(AdSequence.ValidateAdmob(), "the Admob adapter classes are found");
        Assert.True(AdSequence.ValidateUnityAds(), "the Unity Ads adapter classes are found");
        Assert.True(AdSequence.ValidateAudienceNetwork(), "the Audience Network adapter classes are found");
        Assert.False(AdSequence.ValidateVelkano(), "no Velkano adapter classes exist");
        // In this table Audience Network interstitials occur only as the failover of rows 1 and 2,
        // so the scan has to look at failovers as well as sequences.
        Assert.True(table.validateSequence(InterstitialAdType.AudienceNetwork), "a row lists Audience Network interstitials");
        Assert.False(table.validateSequence(InterstitialAdType.VelkanoAds), "no row lists Velkano interstitials");
        Assert.False(new AdSequence().validateSequence(InterstitialAdType.Admob), "an empty table has no interstitial");
        Assert.True(table.validateIconAd(), "the table's first row shows the icon ad");
        // Moves the icon ad from the first row to the second, as only row 0 decides the result.
        table.sequence[0].iconAd._enable = false;
        table.sequence[1].iconAd._enable = true;
        Assert.False(table.validateIconAd(), "an icon ad only in a later row does not count");
        Assert.False(new AdSequence().validateIconAd(), "an empty table has no icon ad");
    }
}
