/*
 * Checks how PainFlash drives the alpha of a RawImage. A hit is played by switching its object off
 * and on, while the low health pulse reads the player from playercontroller.instance. Both are
 * held against their own caps, maxAlpha and lowHealthAlpha.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Player;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class PainFlashTests
{
    [Fact]
    public void HitsInARow_StackOnlyToTheCap_AndTheMiddleOfTheViewStaysClear()
    {
        FreshLaunch.Reset();
        using var t = new TestWorld();
        var o = t.Create("PainFlash");
        var image = o.AddComponent<RawImage>(r => r.Color = new Color(0.85f, 0.05f, 0.02f, 0f));
        var flash = o.AddComponent<PainFlash>(p => p.image = image);
        o.SetActive(false);
        for (var i = 0; i < 20; i++)
        {
            // Only a change from inactive to active counts as a hit, so the object goes off before
            // each one.
            o.SetActive(false);
            o.SetActive(true);
            t.Step();
            Assert.InRange(flash.Alpha, 0.01f, flash.maxAlpha);
        }
        // Compared to one decimal, because the flash already fades during the step after the last
        // hit.
        Assert.Equal(flash.maxAlpha, flash.Alpha, 1);
        t.StepSeconds(1f);
        Assert.Equal(0f, flash.Alpha);
        Assert.Same(PainVignette.Shared, image.Texture);
        // The shared texture is clear at its centre and opaque at the corner, so even a full flash
        // leaves the middle of the view open.
        var middle = PainVignette.Size / 2;
        Assert.Equal(0f, PainVignette.Shared.GetPixel(middle, middle).A, 2);
        Assert.Equal(1f, PainVignette.Shared.GetPixel(0, 0).A, 2);
    }

    [Fact]
    public void AtLowHealth_TheRimKeepsAPulse_ThatNeverPassesTheCap()
    {
        FreshLaunch.Reset();
        using var t = new TestWorld();
        var player = t.Create("player").AddComponent<playercontroller>(p => p.Enabled = false);
        playercontroller.instance = player;
        var o = t.Create("PainFlash");
        var image = o.AddComponent<RawImage>(r => r.Color = new Color(0.85f, 0.05f, 0.02f, 0f));
        var flash = o.AddComponent<PainFlash>(p => p.image = image);
        player.hitpoints = player.maxhitpoints * 0.05f;
        t.StepSeconds(2f);
        // A pulse has no fixed value at a given moment, so a range is checked. At full health it
        // must be gone within one step.
        Assert.InRange(flash.Alpha, 0.05f, flash.lowHealthAlpha);
        player.hitpoints = player.maxhitpoints;
        t.Step();
        Assert.Equal(0f, flash.Alpha);
        FreshLaunch.Reset();
    }
}
