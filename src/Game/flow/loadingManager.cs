/*
 * Chooses the opening panel from the stored PrivacyShown flag. A nonzero flag shows the loading
 * panel and schedules loadingToMenu; otherwise the notice stays until Accept is called. Both
 * routes load scene 1.
 */
using Engine.Core;
using Engine.Persistence;
using Engine.Platform;
using Game.Audio;

namespace Game.Flow;

/// <summary>The first screen: the privacy notice on the first launch, otherwise a 3 s loading panel, then the main menu.</summary>
public sealed class loadingManager : Component
{
    public const float LoadingSeconds = 3f;

    public GameObject loadingPanel = null!;
    public GameObject privacyPanel = null!;
    public string PrivacyLink = "";

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.PrivacyShown) != 0)
        {
            privacyPanel.SetActive(false);
            loadingPanel.SetActive(true);
            Invoke(nameof(loadingToMenu), LoadingSeconds);
        }
        else
        {
            privacyPanel.SetActive(true);
            loadingPanel.SetActive(false);
        }
        ServiceCalls.MusicGetByName(SoundNames.music);
    }

    public void privacyLink() => Device.OpenUrl(PrivacyLink);

    /// <summary>
    /// Storing the flag sends later launches down the loading route, so the notice is not shown
    /// again while the saved value remains.
    /// </summary>
    public void Accept()
    {
        Scenes.Load(1);
        Prefs.SetInt(PrefKeys.PrivacyShown, 1);
    }

    public void loadingToMenu() => Scenes.Load(1);
}
