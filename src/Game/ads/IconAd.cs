using Engine.Core;

namespace Velkano;

/// <summary>Placed on the icon's own object (with an image and a rectangle): asks for the icon ad while enabled.</summary>
public sealed class IconAd : Component
{
    public int SequenceIndex;

    protected override void OnEnable() => ShowIconAd();

    protected override void OnDisable() => HideIconAd();

    private void ShowIconAd() => VelkanoAdsMediation.Instance?.ShowIconAd(gameObject, SequenceIndex);

    private void HideIconAd() => VelkanoAdsMediation.Instance?.HideIconAd(gameObject);
}
