using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Velkano;

/// <summary>Ready-made icon and native placements a screen drops into its UI; each asks for its advert while enabled.</summary>
public static class AdPlacements
{
    /// <summary>
    /// An icon ad object (image, rectangle, placement) for ad scene id <paramref name="row"/>; it hides itself
    /// when the row has no icon. Its picture is authored switched off, so wherever no advert fills it
    /// (no mediation, adverts hidden) it draws nothing rather than a blank square.
    /// </summary>
    public static IconAd Icon(Component parent, int row, bool shown = true)
    {
        var image = UiBuilder.Image(parent, "Icon ad", color: Color.White);
        image.Rect.SizeDelta = new Vector2(96f, 96f);
        OutOfNavigation(image.gameObject);
        image.Enabled = false;
        // Switched off before the placement joins, so a placement shown later makes no request before then.
        if (!shown) image.gameObject.SetActive(false);
        return image.gameObject.AddComponent<IconAd>(p => p.SequenceIndex = row);
    }

    /// <summary>
    /// A native ad card (icon, ad-choices mark, headline, call to action) for ad scene id <paramref name="row"/>,
    /// hidden until an ad is filled in; not <paramref name="shown"/>, the whole placement starts switched off.
    /// </summary>
    public static NativeAd Native(Component parent, int row, bool shown = true)
    {
        var holder = UiBuilder.Node(parent, "Native ad");
        holder.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 130f));
        OutOfNavigation(holder.gameObject);
        var card = UiBuilder.Panel(holder, "Card", new Color(0.12f, 0.13f, 0.18f, 0.95f));
        var icon = UiBuilder.RawImage(card, "Icon").Place(Anchors.MiddleLeft, new Vector2(15f, 0f), new Vector2(96f, 96f));
        var choices = UiBuilder.RawImage(card, "AdChoices").Place(Anchors.TopRight, new Vector2(-6f, -6f), new Vector2(24f, 24f));
        var headline = UiBuilder.Text(card, "Headline", "", 24f, TextAnchor.UpperLeft).Span(new Vector2(0.3f, 0.5f), new Vector2(0.92f, 0.92f));
        var cta = UiBuilder.Text(card, "CallToAction", "", 24f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.3f, 1f))
            .Span(new Vector2(0.3f, 0.08f), new Vector2(0.92f, 0.45f));
        cta.Bold = true;
        cta.RaycastTarget = true;
        card.gameObject.SetActive(false);
        if (!shown) holder.gameObject.SetActive(false);
        return holder.gameObject.AddComponent<NativeAd>(p =>
        {
            p.SequenceID = row;
            p.RegisterObject = card.gameObject;
            p.adIcon = icon;
            p.adChoices = choices;
            p.adHeadline = headline;
            p.adCallToAction = cta;
        });
    }

    /// <summary>An advert takes a pointer's tap, but the focus walking a screen's own controls passes it by.</summary>
    public static void OutOfNavigation(GameObject advert) => advert.AddComponent<CanvasGroup>(g => g.Navigable = false);
}
