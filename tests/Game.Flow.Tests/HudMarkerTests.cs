/*
 * Enters a level through the fixture and reads HUD images back: the hit-direction marker after
 * incoming fire, and one arm of the crosshair after a settings change. Each test lets the level
 * run briefly, acts, steps one frame and compares the image's position and colour. xUnit builds a
 * new instance for each case, so no fixture is shared between them.
 */
using System.Numerics;
using Engine.UI;
using Game.Messages;
using Game.Player;

namespace Game.Flow.Tests;

public sealed class HudMarkerTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]   // from the right: the bar sits right of the crosshair
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)] // from behind: below it
    public void HitDirection_PointsWhereTheHitCameFrom_ThenFades(float right, float forward, float wantX, float wantY)
    {
        g.Enter(1, 1);
        g.T.StepSeconds(1f);
        var body = playercontroller.instance!.transform;
        var marker = g.Named("HitDirection").GetComponent<Image>()!;
        Assert.Equal(0f, marker.Color.A);

        // The origin is built from the player's own axes, 10 units away, so the expected direction
        // holds whichever way the level start faces.
        IncomingFire.From(body.Position + body.Right * (right * 10f) + body.Forward * (forward * 10f));
        g.T.Step();
        // Normalizing drops the marker's distance from the centre, so only its direction is
        // compared, to one decimal.
        var at = Vector2.Normalize(marker.Rect.AnchoredPosition);
        Assert.Equal(wantX, at.X, 1);
        Assert.Equal(wantY, at.Y, 1);
        Assert.True(marker.Color.A > 0.5f, $"marker.Color.A = {marker.Color.A}");
        g.T.StepSeconds(1.5f);
        Assert.Equal(0f, marker.Color.A);
    }

    [Fact]
    public void Crosshair_TakesTheChosenSizeAndColour_AtOnce()
    {
        g.Enter(1, 1);
        g.T.StepSeconds(2f);
        var up = g.Named("Crosshair").transform.Find("Up")!.gameObject.GetComponent<Image>()!;
        // The expectations below double these values, so they hold only if the crosshair starts at
        // size 1.
        var (pos, size) = (up.Rect.AnchoredPosition, up.Rect.SizeDelta);

        DesktopSettings.CrosshairSize = 2f;
        DesktopSettings.CrosshairColour = 2;
        g.T.Step();
        Assert.Equal(pos * 2f, up.Rect.AnchoredPosition);
        Assert.Equal(size * 2f, up.Rect.SizeDelta);
        Assert.Equal(SettingsTable.CrosshairColours[2].Colour, up.Color);
    }
}
