using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace AdNetworks.Simulation;

/// <summary>
/// Draws the test adverts with the engine's UI: full-screen overlays above everything, banner
/// strips above the game's HUD. Every view survives scene loads until its advert ends.
/// </summary>
public static partial class TestAdViews
{
    /// <summary>
    /// Lower than the full-screen order, so an overlay covers any banner still showing.
    /// </summary>
    public const int BannerSortingOrder = 31000;
    public const int FullScreenSortingOrder = 32000;

    /// <summary>
    /// Holds hidden banners too; an entry leaves only through TestBannerView.Destroy, which calls
    /// Forget.
    /// </summary>
    private static readonly List<TestBannerView> banners = new();
    private static GameObject? fullScreenRoot;
    private static Text? countdown;
    private static Image? progress;
    private static GameObject? closeButton;
    /// <summary>
    /// The whole seconds last written to the countdown, so the text is rebuilt only when the number
    /// changes; -1 means nothing has been written yet.
    /// </summary>
    private static int shownSeconds = -1;

    /// <summary>
    /// This is the live list, not a copy: destroying a banner while enumerating it changes the
    /// collection and makes the enumeration throw.
    /// </summary>
    public static IReadOnlyList<TestBannerView> Banners => banners;

    /// <summary>The live full-screen overlay, if any (tests press its buttons).</summary>
    public static GameObject? FullScreenRoot => fullScreenRoot.IsAlive() ? fullScreenRoot : null;

    internal static TestBannerView ShowBanner(SimNetwork network, string unit, BannerPlacement placement, Action tapped)
    {
        var root = NewCanvas($"Test banner ({network})", BannerSortingOrder);
        // Tapped with a pointer; the focus walking the screen's own controls passes it by.
        root.AddComponent<CanvasGroup>(g => g.Navigable = false);
        var strip = Child(root, "Strip");
        // Placements measure down from the top edge, while the strip is anchored at the
        // bottom-left corner, so the vertical offset is flipped. On a screen 1080 high, a 50 high
        // banner with Top 1030 gets bottom 0, and one with Top 0 gets 1030.
        var bottom = Device.ScreenHeight - placement.Top - placement.Height;
        strip.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero,
            new Vector2(placement.X, bottom), new Vector2(placement.Width, placement.Height));
        strip.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.18f, 0.95f);
        strip.AddComponent<Button>().OnClick.AddListener(tapped);
        Label(strip, "Label", "TEST AD  " + NetworkName(network), 18f, new Color(1f, 0.8f, 0.2f, 1f), new Vector2(0f, 0.45f), Vector2.One).Bold = true;
        Label(strip, "Unit", unit, 13f, new Color(0.75f, 0.75f, 0.8f, 1f), Vector2.Zero, new Vector2(1f, 0.45f));
        var view = new TestBannerView(root, network, unit, placement);
        banners.Add(view);
        return view;
    }

    internal static void Forget(TestBannerView view) => banners.Remove(view);

    /// <summary>Adds a tap handler to an object of the game's own UI (a native ad's call to action).</summary>
    internal static void MakeTappable(GameObject obj, Action tapped)
    {
        // An existing Button is reused, so the handler joins whatever the game already attached; a
        // second call adds a second handler.
        var button = obj.GetComponent<Button>() ?? obj.AddComponent<Button>();
        button.OnClick.AddListener(tapped);
    }

    internal static void ShowFullScreen(FullScreenAd ad)
    {
        HideFullScreen();
        var root = NewCanvas("Test ad", FullScreenSortingOrder);
        // A click anywhere on the advert is a click on it; only its own controls are walked with the keys.
        var body = Child(root, "Body");
        Stretch(body.AddComponent<RectTransform>(), Vector2.Zero, Vector2.One);
        body.AddComponent<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 1f);
        body.AddComponent<Button>().OnClick.AddListener(ad.Click);
        body.AddComponent<CanvasGroup>(g => g.Navigable = false);
        var backdrop = Child(root, "Backdrop");
        Stretch(backdrop.AddComponent<RectTransform>(), Vector2.Zero, Vector2.One);
        Label(backdrop, "Title", "TEST AD", 96f, new Color(1f, 0.8f, 0.2f, 1f), new Vector2(0f, 0.6f), new Vector2(1f, 0.8f)).Bold = true;
        Label(backdrop, "Network", $"{NetworkName(ad.Network)} {(ad.Rewarded ? "rewarded video" : "interstitial")}", 40f, Color.White,
            new Vector2(0f, 0.5f), new Vector2(1f, 0.6f));
        Label(backdrop, "Unit", ad.Unit, 28f, new Color(0.7f, 0.7f, 0.75f, 1f), new Vector2(0f, 0.43f), new Vector2(1f, 0.5f));
        AddButton(backdrop, "LearnMore", "Learn more", new Vector2(0.5f, 0.2f), ad.Click);
        countdown = Label(backdrop, "Countdown", "", 32f, Color.White, new Vector2(0f, 0.3f), new Vector2(1f, 0.4f));
        progress = null;
        if (ad.Rewarded)
        {
            var track = Child(backdrop, "Progress");
            track.AddComponent<RectTransform>().Set(new Vector2(0.3f, 0.28f), new Vector2(0.7f, 0.3f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            track.AddComponent<Image>().Color = new Color(0.25f, 0.25f, 0.3f, 1f);
            var fill = Child(track, "Fill");
            Stretch(fill.AddComponent<RectTransform>(), Vector2.Zero, Vector2.One);
            progress = fill.AddComponent<Image>();
            progress.Color = new Color(1f, 0.8f, 0.2f, 1f);
            progress.Type = ImageType.Filled;
            progress.FillMethod = FillMethod.Horizontal;
            progress.FillAmount = 0f;
            AddButton(backdrop, "Skip", "Skip", new Vector2(0.2f, 0.1f), ad.Skip);
            AddButton(backdrop, "Complete", "Complete", new Vector2(0.8f, 0.1f), ad.Complete);
            closeButton = null;
        }
        else
        {
            closeButton = AddButton(backdrop, "Close", "Close", Vector2.One, () => ad.Close());
            // In the top right corner, inside the window whatever its width.
            closeButton.GetComponent<RectTransform>()!.Pivot = Vector2.One;
            closeButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-24f, -24f);
            closeButton.SetActive(false);
        }
        fullScreenRoot = root;
        shownSeconds = -1;
        Refresh(ad);
    }

    internal static void Refresh(FullScreenAd ad)
    {
        if (closeButton.IsAlive() && ad.CanClose) OfferClose(closeButton!);
        if (progress != null) progress.FillAmount = ad.Length > 0f ? ad.Elapsed / ad.Length : 1f;
        var seconds = (int)MathF.Ceiling(ad.Remaining);
        if (seconds == shownSeconds || countdown == null) return;
        shownSeconds = seconds;
        countdown.Value = ad.Rewarded
            ? string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s")
            : seconds > 0 ? string.Create(CultureInfo.InvariantCulture, $"Close in {seconds} s") : "";
    }

    /// <summary>
    /// Shows the close control once it may be used and gives it the focus, so Enter works it as a tap would; asked
    /// again each frame until the focus has it, as the UI settles its controls once a frame.
    /// </summary>
    private static void OfferClose(GameObject close)
    {
        if (!close.ActiveSelf) close.SetActive(true);
        var ui = close.World.GetSystem<UiSystem>();
        var button = close.GetComponent<Button>();
        if (ui.Focused != button) ui.SetFocus(button);
    }

    internal static void HideFullScreen()
    {
        if (fullScreenRoot.IsAlive()) fullScreenRoot!.World.DestroyImmediate(fullScreenRoot);
        // The references are dropped even if the root was already destroyed elsewhere, so a late
        // Refresh finds nothing to update and returns.
        fullScreenRoot = null;
        countdown = null;
        progress = null;
        closeButton = null;
    }

    internal static void Clear()
    {
        // Runs backwards because each Destroy removes its own entry from this list.
        for (var i = banners.Count - 1; i >= 0; i--) banners[i].Destroy();
        HideFullScreen();
    }

    public static string NetworkName(SimNetwork network) => network switch
    {
        SimNetwork.AdMob => "AdMob",
        SimNetwork.UnityAds => "Unity Ads",
        _ => "Audience Network",
    };
}
