/*
 * Carries the message RewardedAd gives when showing fails.
 */
namespace AdNetworks.GoogleMobileAds;

public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
