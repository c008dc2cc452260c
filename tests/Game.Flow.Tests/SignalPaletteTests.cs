/*
 * Checks that the signal colours stay distinguishable for colour-blind players and that a level
 * really uses the chosen palette. The colour difference formula is first tested against known
 * pairs, since the palette test relies on it for its distances. The last test enters a level and
 * reads the colours from the health bar and an enemy.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;
using Game.Enemies.AI;
using static Game.Flow.Tests.ColourScience;

namespace Game.Flow.Tests;

public sealed class SignalPaletteTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    // Sharma, Wu and Dalal's test pairs: a wrong hue mean or rotation term fails these.
    [InlineData(50f, 2.6772f, -79.7751f, 50f, 0f, -82.7485f, 2.0425)]
    [InlineData(50f, 2.5f, 0f, 73f, 25f, -18f, 27.1492)]
    [InlineData(60.2574f, -34.0099f, 36.2677f, 60.4626f, -34.1751f, 39.4387f, 1.2644)]
    public void DeltaE2000_MatchesTheStandardsTestPairs(float l1, float a1, float b1, float l2, float a2, float b2, double want) =>
        Assert.Equal(want, DeltaE2000(new Vector3(l1, a1, b1), new Vector3(l2, a2, b2)), 3);

    [Theory]
    [InlineData(ColourVision.Protanopia)]
    [InlineData(ColourVision.Deuteranopia)]
    [InlineData(ColourVision.Tritanopia)]
    public void EachPalette_KeepsItsSignalsApart_AsThatVisionSeesThem(ColourVision vision)
    {
        var p = SignalPalette.For(vision);
        (string, Color)[] signals = [("health full", p.HealthFull), ("health low", p.HealthLow), ("enemy rim", p.EnemyRim), ("hit marker", p.HitMarker)];
        (string, Color)[] grounds = [("HUD card", Theme.Card), ("bar track", Theme.Track), ("mid grey", Color.FromHex("#808080")), ("dark", Color.FromHex("#202020"))];
        // Pairs that are too close are collected instead of failing at once, so one run lists them
        // all.
        var close = new List<string>();
        for (var i = 0; i < signals.Length; i++)
        {
            // A signal is compared with the signals after it and with the four grounds: 6 pairs
            // plus 16, or 22 distances for each vision.
            foreach (var other in signals[(i + 1)..].Concat(grounds))
            {
                // Both colours are first turned into what that vision sees and only then into Lab,
                // so the distance is the one such a player perceives.
                var d = DeltaE2000(Lab(Seen(signals[i].Item2, vision)), Lab(Seen(other.Item2, vision)));
                if (d < 20) close.Add($"{signals[i].Item1} ~ {other.Item1}: {d:F1}");
            }
        }
        Assert.True(close.Count == 0, $"{vision}: closer than 20: " + string.Join("; ", close));
    }

    [Theory]
    [InlineData(ColourVision.Off)]
    [InlineData(ColourVision.Deuteranopia)]
    public void ALevel_WearsThePaletteChosenBeforeItStarts(ColourVision vision)
    {
        // The setting has to come before Enter, as the test is about a level that starts with the
        // palette already chosen.
        SettingsTable.ColourBlind.Set((int)vision);
        g.Enter(1, 1);
        g.T.StepSeconds(0.5f);
        var p = SignalPalette.For(vision);
        Assert.Equal(p.HealthFull, g.Named("HealthBar").GetComponent<Image>()!.Color);
        var enemy = g.World.FindObjectOfType<AIBaseScript>()!;
        var parts = new List<MeshRenderer>();
        enemy.gameObject.GetComponentsInChildren(parts, true);
        // Parts without a material or with a fully transparent rim are dropped. The others must
        // share one colour, so Distinct has to leave just the palette's enemy rim.
        var rims = parts.Select(r => r.Material?.Rim).Where(r => r is { A: > 0f }).Distinct().ToList();
        Assert.Equal([p.EnemyRim], rims.Cast<Color>());
        // The grade shows by its outline too once a colour-blind palette is on.
        var marked = parts.Any(r => r.gameObject.Name is "Antenna" or "Crest");
        // An Antenna or Crest is expected only with a palette on and an enemy other than
        // EnemyEasy; in the other cases neither part may exist.
        Assert.Equal(vision != ColourVision.Off && enemy.gameObject.Name != "EnemyEasy", marked);
    }
}
