/*
 * Lays out the level list at a range of window shapes, with and without adverts, and measures the
 * scroll hint against the list and its panel. The window size and the advert setup come before the
 * scene is loaded, and the mode is opened after that, so the layout is measured with both already
 * in place.
 */
using Engine.Inputs;
using Engine.UI;
using Velkano;
using Velkano.SO;

namespace Game.Flow.Tests.Regression;

/// <summary>
/// Once, the level list's scroll hint hung from the screen's bottom edge; when that edge rose over the banner's
/// strip the hint came to touch the list.
/// </summary>
[Trait("Category", "Slow")]
public sealed class LevelHintGapTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    public static TheoryData<int, int, bool> Shapes()
    {
        var data = new TheoryData<int, int, bool>();
        // Eight shapes, each with and without adverts, make 16 cases.
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1440, 1080), (1728, 1080), (1920, 1080), (2560, 1080), (3440, 1440), (3840, 1080) })
            foreach (var adverts in new[] { true, false })
                data.Add(w, h, adverts);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheHint_KeepsAGapUnderTheList_InsideItsScreen(int width, int height, bool adverts)
    {
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
        if (adverts)
        {
            AdsHook.Requests = MediationAdRequests.Instance;
            // A null result means the setting was accepted. Networks, content and sequence are all
            // set up before Create is called.
            Assert.Null(AdsBootstrap.ConfigureNetworks("fill", 1));
            AdsContent.Register();
            AdSequenceFile.Register();
            AdSequence.Forget();
            AdsBootstrap.Create();
            g.T.Step();
        }
        g.T.Input.DeviceInUse = InputDevice.KeyboardMouse;
        g.Load(2);
        LevelManager.instance!.modeBtn(1);
        g.T.StepSeconds(1f);
        var hint = g.World.Objects.FirstOrDefault(o => o.Name == "Hint" && o.ActiveInHierarchy);
        // Where no hint is active there is no gap to measure, so the case ends here.
        if (hint == null) return;
        var list = g.Named("Scroll").GetComponent<RectTransform>()!.ScreenRect;
        var text = hint.GetComponent<RectTransform>()!.ScreenRect;
        var panel = g.Named("LevelPanel").GetComponent<RectTransform>()!.ScreenRect;
        // Screen rectangles run upwards: the hint lies below the list, above the room's floor.
        Assert.True(list.Y - text.YMax >= 8f, $"{width}x{height}: the hint {text} is {list.Y - text.YMax:0} px under the list {list}");
        // Half a pixel of tolerance absorbs rounding in the layout.
        Assert.True(text.Y >= panel.Y - 0.5f, $"{width}x{height}: the hint {text} leaves the screen's room {panel}");
        // The comparison binds tighter than the equality, so this reads adverts == (panel.Y > 1):
        // the panel is raised off the bottom edge exactly when adverts are on.
        Assert.True(adverts == panel.Y > 1f, $"{width}x{height}: room {panel} with adverts {adverts}");
    }
}
