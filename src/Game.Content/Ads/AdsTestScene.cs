/*
 * Puts the whole screen together in one call to Build and leaves the running behaviour to
 * components and click handlers. The ads bootstrap is created first, then a Test component whose
 * methods become the button actions and which is handed the icon, native and rewarded objects
 * through its fields. The row choosers are closures over the same placements and caption, so one
 * click moves them together. PacingReadout and LogTail share Test's object and write into texts
 * given to them here. The rewarded button has to come after the column loop, because it takes its
 * position from where that loop stopped.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Velkano;
using Velkano.SO;

namespace Game.Content.Ads;

/// <summary>
/// The mediation test screen: a column of buttons for every operation of the mediation, a row of
/// ad scene id choosers, the icon and native placements, and the rewarded-video button that
/// appears once a video has loaded.
/// </summary>
public static class AdsTestScene
{
    public const int BuildIndex = 9;
    public const string Name = "AdsTest";

    public static void Build()
    {
        AdsBootstrap.Create();
        var canvas = UiBuilder.Canvas("Ads test");
        UiBuilder.Panel(canvas, "Background", new Color(0.08f, 0.09f, 0.12f, 1f));
        UiBuilder.Title(canvas, "Title", "Mediation test").Place(Anchors.TopCenter, new Vector2(0f, -20f), new Vector2(800f, 60f));

        var controller = new GameObject("Test");
        var test = controller.AddComponent<Test>();

        var column = UiBuilder.Node(canvas, "Buttons").Span(new Vector2(0.02f, 0.05f), new Vector2(0.3f, 0.88f));
        (string label, Action click)[] actions =
        [
            ("Initialize", test.InitializeVelkano),
            ("Grant consent", test.GrantConsent),
            ("Revoke consent", test.RevokeConsent),
            ("Load ads", test.LoadAds),
            ("Show interstitial", test.ShowAds),
            ("Show banner", test.ShowBanner),
            ("Hide banner", test.HideBanner),
        ];
        // Offsets run downwards as negative values: each button is 62 high and the step is 72,
        // leaving a gap of 10. After the seven actions y is -504, the slot the rewarded button
        // takes at the end, so a new action added to the array pushes that button down by itself.
        var y = 0f;
        foreach (var (label, click) in actions)
        {
            UiBuilder.Button(column, label, label, click).Place(Anchors.TopLeft, new Vector2(0f, y), new Vector2(340f, 62f));
            y -= 72f;
        }

        var placements = UiBuilder.Node(canvas, "Placements").Span(new Vector2(0.32f, 0.05f), new Vector2(0.98f, 0.6f));
        // Off until their buttons show them: an advert fetched into a hidden placement is one nobody sees.
        var icon = AdPlacements.Icon(placements, 0, shown: false);
        icon.Place(Anchors.TopLeft, new Vector2(20f, -20f), new Vector2(96f, 96f));
        var native = AdPlacements.Native(placements, 0, shown: false);
        native.Place(Anchors.TopRight, new Vector2(-20f, -20f), new Vector2(420f, 130f));
        test.iconAd = icon.gameObject;
        test.nativeAd = native.gameObject;

        var side = UiBuilder.Node(canvas, "Placement buttons").Span(new Vector2(0.32f, 0.62f), new Vector2(0.98f, 0.88f));
        (string label, Action click)[] placementActions =
        [
            ("Show icon", test.ShowIconAd),
            ("Hide icon", test.HideIconAd),
            ("Show native", test.ShowNativeAd),
            ("Hide native", test.HideNativeAd),
        ];
        var x = 0f;
        foreach (var (label, click) in placementActions)
        {
            var b = UiBuilder.Button(side, label, label, click).Place(Anchors.TopLeft, new Vector2(x, 0f), new Vector2(190f, 62f));
            // The null-forgiving mark relies on Button having made a label; without one this line
            // throws.
            UiBuilder.LabelOf(b)!.FontSize = 24f;
            x += 200f;
        }

        var current = UiBuilder.Text(side, "Ad scene id", "Ad scene id: 0", 26f, TextAnchor.MiddleLeft)
            .Place(Anchors.TopLeft, new Vector2(0f, -80f), new Vector2(240f, 50f));
        // A missing table counts as zero rows, and at least three choosers are made whatever its
        // length: a table of 2 rows still gives 3 buttons, one of 5 gives 5.
        var rows = Math.Max(3, AdSequence.Instance?.sequence.Length ?? 0);
        for (var i = 0; i < rows; i++)
        {
            // The copy matters: a for loop has a single i shared by its closures, so a handler
            // using i itself would see the final count, not its own row.
            var row = i;
            UiBuilder.Button(side, "Row " + row, row.ToString(CultureInfo.InvariantCulture), () =>
            {
                // Icon, native, Test and the caption each hold their own row number, so all four
                // are set here to stay in step.
                icon.SequenceIndex = row;
                native.SequenceID = row;
                test.UpdateSequenceID(row);
                current.Value = "Ad scene id: " + row.ToString(CultureInfo.InvariantCulture);
            }).Place(Anchors.TopLeft, new Vector2(250f + i * 80f, -80f), new Vector2(70f, 50f));
        }

        var pacing = UiBuilder.Text(side, "Pacing", "", 16f, TextAnchor.UpperLeft, new Color(0.85f, 0.85f, 0.6f, 1f))
            .Place(Anchors.TopLeft, new Vector2(0f, -140f), new Vector2(760f, 80f));
        controller.AddComponent<PacingReadout>(t => t.Target = pacing);

        var log = UiBuilder.Text(placements, "Log", "", 16f, TextAnchor.LowerLeft, new Color(0.75f, 0.8f, 0.85f, 1f))
            .Span(new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.62f));
        controller.AddComponent<LogTail>(t => t.Target = log);

        // Last in the column, on its grid, though it only shows while a rewarded advert is ready.
        test.rewardedButton = UiBuilder.Button(column, "Show rewarded", "Show rewarded", test.ShowRewardedAds)
            .Place(Anchors.TopLeft, new Vector2(0f, y), new Vector2(340f, 62f)).gameObject;
    }
}
