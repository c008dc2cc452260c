using Engine.Core;
using Engine.UI;

namespace Velkano;

/// <summary>Placed on the icon's own object (with an image and a rectangle): asks for the icon ad while enabled.</summary>
public sealed class IconAd : Component
{
    public int SequenceIndex;

    protected override void OnEnable() => ShowIconAd();

    protected override void OnDisable() => HideIconAd();

    private void ShowIconAd()
    {
        var mediation = VelkanoAdsMediation.Instance;
        // Without a mediation nothing fills the picture, and an empty image would draw as a blank square.
        if (gameObject.TryGetComponent<Image>(out var image)) image.Enabled = mediation != null;
        mediation?.ShowIconAd(gameObject, SequenceIndex);
    }

    private void HideIconAd() => VelkanoAdsMediation.Instance?.HideIconAd(gameObject);
}
