/*
 * Builds the loading scene: sound catalogue and ads bootstrap, camera, canvas, then a
 * loadingManager holding two full-canvas panels. Build runs the steps in order and gives the
 * manager both panels, which LoadingPanel and PrivacyPanel return switched off. Title draws the
 * same heading on each panel at a height the caller picks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Models;
using Game.Content.Sound;
using Game.Content.Ui;
using Game.Flow;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Loading;

/// <summary>Build index 0: the sound catalogue first, the mediation controller, then the privacy notice and the loading panel.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build()
    {
        // Before anything else, so its keys exist when the loading screen reads them.
        Component.Instantiate(AudioCatalogue.Template);
        Velkano.AdsBootstrap.Create();

        ModelKit.MainCamera(null, new Vector3(0f, 1f, -10f), Vector3.Zero, Theme.Backdrop, CameraClearFlags.SolidColor);
        var canvas = Canvas("LoadingCanvas", 0);
        canvas.gameObject.AddComponent<FitInsideCanvas>();
        Cover(canvas.transform, "Backdrop", Theme.Backdrop, false);
        Panel(canvas.transform, "Stripe", Theme.Primary, Bottom, new Vector2(0f, 0f), new Vector2(1280f, 6f));

        // Made before the panels because PrivacyPanel binds its buttons to this manager's methods.
        var manager = new GameObject("LoadingManager").AddComponent<loadingManager>();
        manager.PrivacyLink = WebLinks.PrivacyPolicy;
        // Both panels come back inactive and nothing in Build switches one on; the manager gets
        // the references through which they can be shown.
        manager.loadingPanel = LoadingPanel(canvas.transform);
        manager.privacyPanel = PrivacyPanel(canvas.transform, manager);
    }

    /// <summary>
    /// Returns the panel hidden. The bar counts from the moment its component is enabled, so time
    /// spent before the panel shows is not counted.
    /// </summary>
    private static GameObject LoadingPanel(Transform canvas)
    {
        var panel = Fill(canvas, "LoadingPanel").gameObject;
        Title(panel.transform, 90f);
        Label(panel.transform, "Status", "LOADING", Theme.Body, Theme.Muted, Center, new Vector2(0f, -110f), new Vector2(600f, 40f), TextAnchor.MiddleCenter, true);
        var fill = ProgressBar(panel.transform, "Progress", Center, new Vector2(0f, -160f), new Vector2(640f, 18f), Theme.Primary);
        // LoadingBar writes to fill as soon as it is enabled, so fill must be set by then. Its
        // length comes from the manager's own constant, which keeps the two in step: with 3
        // seconds, the bar is half full after 1.5.
        panel.AddComponent<LoadingBar>(b => { b.fill = fill; b.seconds = loadingManager.LoadingSeconds; });
        panel.SetActive(false);
        return panel;
    }

    private static GameObject PrivacyPanel(Transform canvas, loadingManager manager)
    {
        var panel = Fill(canvas, "PrivacyPanel").gameObject;
        Title(panel.transform, 235f);
        var card = Panel(panel.transform, "Card", Theme.Card, Center, new Vector2(0f, -95f), new Vector2(820f, 330f)).transform;
        Label(card, "Heading", "PRIVACY POLICY", Theme.Heading, Theme.Text, Top, new Vector2(0f, -24f), new Vector2(760f, 56f), TextAnchor.MiddleCenter, true);
        Label(card, "Body",
            "We use your device's advertising identifier to show ads and keep the game free. " +
            "Your progress is stored only on this computer. Read the full policy to learn what is collected and why.",
            Theme.Small, Theme.Muted, Top, new Vector2(0f, -96f), new Vector2(740f, 120f), TextAnchor.UpperCenter);
        // Two buttons 320 wide at -190 and 190 leave a gap of 60 between them; widening one means
        // moving both.
        Button(card, "PolicyLink", "READ POLICY", Bottom, new Vector2(-190f, 32f), new Vector2(320f, 70f), Theme.Secondary, manager.privacyLink);
        Button(card, "Accept", "ACCEPT", Bottom, new Vector2(190f, 32f), new Vector2(320f, 70f), Theme.Primary, manager.Accept).FirstFocus = true;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The subtitle hangs 70 below the given y, so a caller moves both lines with one number: 235
    /// puts it at 165, above the privacy card, whose top edge is at 70.
    /// </summary>
    private static void Title(Transform parent, float y)
    {
        Label(parent, "Title", "STRIKE FORCE", 88f, Theme.Text, Center, new Vector2(0f, y), new Vector2(1000f, 110f), TextAnchor.MiddleCenter, true);
        Label(parent, "Subtitle", "FRONTLINE OPERATIONS", Theme.Body, Theme.Primary, Center, new Vector2(0f, y - 70f), new Vector2(700f, 40f), TextAnchor.MiddleCenter, true);
    }
}
