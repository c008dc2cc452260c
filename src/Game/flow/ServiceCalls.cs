/*
 * Gives screens one place to request sounds and adverts without holding a reference to either
 * service. Sounds go to the current AudioRetrigger instance, adverts to whichever IAdRequests
 * AdsHook.Requests holds.
 */
using Engine.Core;
using Game.Audio;

namespace Game.Flow;

/// <summary>The fire-and-forget requests every screen sends: named sounds to the catalogue, adverts to the mediation.</summary>
public static class ServiceCalls
{
    public static void AudioGetByName(string audioName)
    {
        // Looked up at each call, so a sound requested while no catalogue is alive is dropped
        // instead of throwing.
        var catalogue = AudioRetrigger.instance;
        if (catalogue.IsAlive()) catalogue!.AudioGetByName(audioName);
    }

    public static void MusicGetByName(string musicName)
    {
        var catalogue = AudioRetrigger.instance;
        if (catalogue.IsAlive()) catalogue!.MusicGetByName(musicName);
    }

    public static void Click() => AudioGetByName(SoundNames.click);

    public static void HideBanner() => AdsHook.Requests.HideBanner();
    public static void ShowBanner(int sceneId) => AdsHook.Requests.ShowBanner(sceneId);
    public static void ShowInterstitialAd(int sceneId) => AdsHook.Requests.ShowInterstitialAd(sceneId);
}
