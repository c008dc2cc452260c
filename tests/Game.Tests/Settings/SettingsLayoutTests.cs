/*
 * Builds a settings page from made-up rows and checks its layout in screen pixels, then its
 * keyboard focus. The page needs one world step after it is activated before its rectangles are
 * read. The row counts run from a page of two rows to one of 25, so the same checks hold with and
 * without scrolling.
 */
using Engine.Core;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Game.Content.Menu;
using Game.Content.Ui;
using Game.Settings;

namespace Game.Tests.Settings;

/// <summary>A page of the settings built from rows alone: the panel lays them out, however many there are.</summary>
public sealed class SettingsLayoutTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// The kind cycles through the values 0 to 2, so a page of three or more rows mixes them; the
    /// key doubles as the name of the focused object.
    /// </summary>
    private static SettingOption[] Rows(int count) => Enumerable.Range(0, count).Select(i => new SettingOption
    {
        Key = "row" + i,
        Label = "ROW " + i,
        Kind = (SettingKind)(i % 3),
        Page = "Test",
        Choices = ["A", "B"],
    }).ToArray();

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(25)]
    public void APage_LaysOutItsRows_ScrollingThoseThatDoNotFit_AndNoRowLandsOnBack(int count)
    {
        var canvas = UiKit.Canvas("Canvas", 0);
        canvas.gameObject.AddComponent<FitInsideCanvas>();
        var page = MenuScene.RowsPage(canvas.transform, new SettingPage("Test", "TEST"), Rows(count));
        page.SetActive(true);
        g.T.Step();
        var back = Screen(g.Named("Back"));
        var view = Screen(g.Named("Rows"));
        var card = Screen(g.Named("Card"));
        Assert.True(card.Y >= 0f && card.YMax <= Device.ScreenHeight, $"the card {card} leaves the {Device.ScreenHeight}-pixel screen");
        // Screen y grows upwards, so the view's lower edge must lie at or above the top of BACK.
        Assert.True(view.Y >= back.YMax, $"the rows' view {view} reaches BACK {back}");

        // Tab walks every row's control once, each scrolled fully into the view, then BACK.
        var ui = g.World.GetSystem<UiSystem>();
        var seen = new List<string>();
        g.T.Tap(NavButtons.Next);
        // One pass more than there are rows: with 2 rows the focus goes row0, row1, Back.
        for (var i = 0; i <= count; i++)
        {
            var focused = ui.Focused!.gameObject;
            if (focused.Name != "Back")
            {
                var r = Screen(focused);
                Assert.True(r.Y >= view.Y - 0.5f && r.YMax <= view.YMax + 0.5f, $"{focused.Name} at {r} is outside the view {view}");
                seen.Add(focused.Name);
            }
            g.T.Tap(NavButtons.Next);
        }
        // A row skipped, visited twice or out of order makes the lists differ.
        Assert.Equal(Enumerable.Range(0, count).Select(i => "row" + i), seen);
    }

    private static Rect Screen(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect;
}
