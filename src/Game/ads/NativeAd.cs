using Engine.Core;
using Engine.UI;

namespace Velkano;

/// <summary>Asks for a native ad into its UI while enabled; the container stays hidden until an ad has been filled in.</summary>
public sealed class NativeAd : Component
{
    public int SequenceID;
    public GameObject? RegisterObject;
    public RawImage? adIcon;
    public RawImage? adChoices;
    public Text? adHeadline;
    public Text? adCallToAction;

    protected override void OnEnable() => ShowNativeAd();

    protected override void OnDisable() => HideNativeAd();

    private void ShowNativeAd()
    {
        RegisterObject?.SetActive(false);
        if (RegisterObject == null || adIcon == null || adChoices == null || adHeadline == null || adCallToAction == null) return;
        VelkanoAdsMediation.Instance?.ShowNativeAd(SequenceID, RegisterObject, adIcon, adChoices, adHeadline, adCallToAction);
    }

    private void HideNativeAd() => VelkanoAdsMediation.Instance?.HideNativeAd();
}
