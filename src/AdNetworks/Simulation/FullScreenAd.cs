using Engine.Platform;

namespace AdNetworks.Simulation;

/// <summary>
/// A full-screen test advert on screen: an interstitial offers its close control after a moment; a
/// rewarded video counts down and can be completed or skipped. It ends exactly once.
/// </summary>
public sealed class FullScreenAd
{
    private readonly Action<bool> ended;
    private readonly Action? clicked;

    public FullScreenAd(SimNetwork network, string unit, bool rewarded, float length, Action<bool> ended, Action? clicked)
    {
        this.clicked = clicked;
        Network = network;
        Unit = unit;
        Rewarded = rewarded;
        Length = length;
        this.ended = ended;
    }

    public SimNetwork Network { get; }
    public string Unit { get; }
    public bool Rewarded { get; }

    /// <summary>Interstitial: seconds before close is offered. Rewarded: the video's length.</summary>
    public float Length { get; }

    public float Elapsed { get; private set; }
    public bool Ended { get; private set; }

    public bool CanClose => !Rewarded && Elapsed >= Length;
    public float Remaining => MathF.Max(0f, Length - Elapsed);

    internal void Advance(float realDelta)
    {
        if (Ended) return;
        Elapsed += realDelta;
        if (Rewarded && Elapsed >= Length) End(true);
    }

    /// <summary>The interstitial's close control; refused until it is offered.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        End(false);
        return true;
    }

    /// <summary>
    /// A click on the advert or its "learn more" control: the network hears of it and the advertiser's page opens in
    /// the browser (the device opens only http and https addresses); the advert stays up.
    /// </summary>
    public void Click()
    {
        if (Ended) return;
        clicked?.Invoke();
        Device.OpenUrl(LandingPage);
    }

    /// <summary>Where a click on the advert leads: the network's own page about its test adverts.</summary>
    public string LandingPage => Network switch
    {
        SimNetwork.AdMob => "https://developers.google.com/admob/unity/test-ads",
        SimNetwork.UnityAds => "https://unity.com/products/unity-ads",
        _ => "https://www.facebook.com/audiencenetwork/",
    };

    /// <summary>The rewarded video watched to the end.</summary>
    public void Complete()
    {
        if (Rewarded) End(true);
    }

    public void Skip()
    {
        if (Rewarded) End(false);
    }

    /// <summary>
    /// The phone's back key: works the close control once it may be used, exactly as a tap on it would;
    /// a rewarded video closed early is skipped. False while the interstitial cannot be closed yet.
    /// </summary>
    public bool Dismiss()
    {
        if (!Rewarded) return Close();
        Skip();
        return true;
    }

    private void End(bool completed)
    {
        if (Ended) return;
        Ended = true;
        ended(completed);
    }
}
