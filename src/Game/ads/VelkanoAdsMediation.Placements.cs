using Engine.Core;
using Engine.UI;
using Velkano.Base;
using Velkano.SO;

namespace Velkano;

public sealed partial class VelkanoAdsMediation
{
    private static readonly Action openIconUrl = static () => AdSequence.OpenUrl(AdSequence.Instance?._url ?? "");

    /// <summary>
    /// Shows the icon ad on the object, or hides the object when the row has no icon. The tap handler
    /// goes on one button per object, once, so enabling the icon again does not open the link twice.
    /// </summary>
    public void ShowIconAd(GameObject _icon, int sceneId)
    {
        if (!Guard(sceneId, out var row)) return;
        this.sceneId = sceneId;
        var config = AdSequence.Instance!;
        if (!row.iconAd._enable || config._icon == null)
        {
            _icon.SetActive(false);
            return;
        }
        _icon.SetActive(true);
        var image = _icon.GetComponent<Image>();
        if (image != null)
        {
            image.Texture = config._icon;
            image.Enabled = true;
        }
        var rect = _icon.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = row.iconAd._size;
        var button = _icon.GetComponent<Button>() ?? _icon.AddComponent<Button>();
        button.OnClick.RemoveListener(openIconUrl);
        button.OnClick.AddListener(openIconUrl);
    }

    public void HideIconAd(GameObject _icon)
    {
        var config = AdSequence.Instance;
        if (config == null || config.hideAds) return;
        _icon.SetActive(false);
    }

    public void ShowNativeAd(int sceneId, GameObject registerObject, RawImage adIcon, RawImage adChoices, Text adHeadline, Text adCallToAction)
    {
        if (!Guard(sceneId, out var row)) return;
        if (!row.nativeAd._enable) return;
        this.sceneId = sceneId;
        nativeAdNetwork = NetworkInitialization.GetAdNetwork<NativeBase>(row.nativeAd.sequence);
        nativeAdNetwork?.LoadAd(registerObject, adIcon, adChoices, adHeadline, adCallToAction);
    }

    public void HideNativeAd()
    {
        var config = AdSequence.Instance;
        if (config == null || config.hideAds) return;
        nativeAdNetwork?.HideAd();
    }
}
