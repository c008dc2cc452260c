/*
 * Measures what a frame costs while adverts are set up but left alone. Run creates the mediation,
 * puts an icon and a native placement on a canvas, requests adverts and a banner, then times plain
 * world steps and returns the figures as one line.
 */
using Bench.Support;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Velkano;

namespace Bench.Scenarios;

/// <summary>The mediation at rest: initialised, adverts fetched, a banner and the placements up, nothing happening.</summary>
public static class AdsIdleBench
{
    public static string Run()
    {
        Log.WriteToConsole = false;
        var world = new World().MakeCurrent();
        AdsBootstrap.ConfigureNetworks("fill", 1);
        var m = world.Build(AdsBootstrap.Create);
        world.Build(() =>
        {
            var canvas = UiBuilder.Canvas("Menu");
            AdPlacements.Icon(canvas, 1);
            AdPlacements.Native(canvas, 1);
            return 0;
        });
        m.LoadAds();
        m.ShowBanner(1);

        var stats = FrameStats.Measure(600, 3000, () => world.Step(1f / 60f));
        // Shows whether the timings really came from an initialised mediation with a banner up.
        Console.WriteLine($"initialized={VelkanoAdsMediation.Instance!.IsInitialized} banners={AdNetworks.Simulation.TestAdViews.Banners.Count}");
        return "scenario=ads-idle " + stats.Line();
    }
}
