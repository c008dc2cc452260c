using Engine.Core;
using Engine.Inputs;

namespace AdNetworks.Simulation;

public static partial class AdRuntime
{
    /// <summary>The full-screen advert now up, if any.</summary>
    public static FullScreenAd? FullScreen { get; private set; }

    /// <summary>
    /// Puts a full-screen advert up and pauses the game under it. <paramref name="closed"/> runs once,
    /// after the pause is lifted, with whether a rewarded video was completed. Refused (null) while
    /// another full-screen advert is up.
    /// </summary>
    public static FullScreenAd? ShowFullScreen(SimNetwork network, string unit, bool rewarded, Action<bool> closed, Action? clicked = null)
    {
        if (FullScreen != null) return null;
        var length = rewarded ? Settings?.VideoSeconds ?? 5f : Settings?.CloseDelay ?? 2f;
        FullScreenAd? ad = null;
        ad = new FullScreenAd(network, unit, rewarded, length, completed =>
        {
            if (ReferenceEquals(FullScreen, ad)) FullScreen = null;
            TestAdViews.HideFullScreen();
            PlatformPause.Exit();
            // The kit reports the close in the next frame step, like every other answer.
            Schedule(0f, () => closed(completed));
        }, clicked);
        FullScreen = ad;
        PlatformPause.Enter();
        TestAdViews.ShowFullScreen(ad);
        return ad;
    }

    private static void AdvanceScreen(float realDelta)
    {
        var ad = FullScreen;
        if (ad == null) return;
        // The game is suspended under the advert, so the back key (and a pad's confirm) come here instead.
        var input = World.Current.Input;
        if (input.BackKeyDownWhileSuspended || input.GetButtonDownWhileSuspended(NavButtons.Submit)) ad.Dismiss();
        if (ad.Ended) return;
        ad.Advance(realDelta);
        if (!ad.Ended) TestAdViews.Refresh(ad);
    }

    private static void ResetScreen()
    {
        FullScreen = null;
        PlatformPause.Exit();
        TestAdViews.Clear();
    }
}
