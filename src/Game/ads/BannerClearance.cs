using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Velkano.Base;
using Velkano.SO;

namespace Velkano;

/// <summary>
/// Keeps a placement on its screen's bottom edge clear of the banner its ad scene row asks for: beside a
/// standard banner when the edge has room for it there, else just above the banner. Laid out again
/// whenever the window or its canvas's scale changes.
/// </summary>
public sealed class BannerClearance : Component
{
    /// <summary>A standard banner is 320 × 50 pixels; a smart one spans the screen at the same height.</summary>
    public const float BannerWidth = 320f;
    public const float BannerHeight = 50f;
    public const float Margin = 8f;

    public int sceneId;

    private RectTransform? rect;
    private Vector3 laidOutFor = new(-1f);

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void OnEnable() => laidOutFor = new Vector3(-1f);

    protected override void LateUpdate()
    {
        if (rect == null) return;
        var scale = MathF.Max(1e-3f, rect.ScaleFactor);
        var now = new Vector3(Device.ScreenWidth, Device.ScreenHeight, scale);
        if (now == laidOutFor) return;
        laidOutFor = now;
        LayOut(rect, scale);
    }

    private void LayOut(RectTransform r, float scale)
    {
        var screen = new Vector2(Device.ScreenWidth, Device.ScreenHeight) / scale;
        var size = r.SizeDelta;
        var config = AdSequence.Instance;
        var rows = config?.sequence;
        var bottomBanner = config != null && !config.hideAds && rows != null && sceneId >= 0 && sceneId < rows.Length
            && IsBottom(rows[sceneId].banner.bannerPosition);
        // Bottom-centre anchors: x is the placement's centre from the screen's middle, y its bottom edge.
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0f);
        r.Pivot = new Vector2(0.5f, 0f);
        if (!bottomBanner)
        {
            r.AnchoredPosition = new Vector2(0f, Margin);
            return;
        }
        var (bannerLeft, bannerRight) = BannerSpan(rows![sceneId].banner, screen.X, scale);
        // The wider stretch of the bottom edge the banner leaves free.
        var leftGap = bannerLeft - 2f * Margin;
        var rightGap = screen.X - bannerRight - 2f * Margin;
        if (MathF.Max(leftGap, rightGap) >= size.X)
        {
            var centre = leftGap >= rightGap ? bannerLeft - Margin - size.X * 0.5f : bannerRight + Margin + size.X * 0.5f;
            r.AnchoredPosition = new Vector2(centre - screen.X * 0.5f, Margin);
        }
        else r.AnchoredPosition = new Vector2(0f, BannerHeight / scale + Margin);
    }

    /// <summary>Where the row's banner lies along the bottom edge, in canvas units, as its network places it.</summary>
    private static (float Left, float Right) BannerSpan(NetworkType.Banner banner, float screenWidth, float scale)
    {
        if (banner.BannerSize == NetworkType.BannerSize.SmartBanner) return (0f, screenWidth);
        var width = BannerWidth / scale;
        var network = banner.sequence is { Length: > 0 } ? banner.sequence[0] : banner.failOver;
        // Audience Network offsets a standard banner from the middle of the screen rather than centring it.
        var audience = network == VelkanoAdsData.BannerAdType.AudienceNetwork;
        var left = banner.bannerPosition switch
        {
            NetworkType.BannerPosition.Bottom_Left => 0f,
            NetworkType.BannerPosition.Bottom_Right => audience ? screenWidth * 0.5f - width : screenWidth - width,
            _ => audience ? screenWidth * 0.5f - width * 1.5f : (screenWidth - width) * 0.5f,
        };
        return (left, left + width);
    }

    private static bool IsBottom(NetworkType.BannerPosition p) =>
        p is NetworkType.BannerPosition.Bottom_Center or NetworkType.BannerPosition.Bottom_Left or NetworkType.BannerPosition.Bottom_Right;
}
