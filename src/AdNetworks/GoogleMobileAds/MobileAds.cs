/*
 * Simulates the kit's start-up: Initialize records the request and schedules its completion 0.1
 * seconds later.
 */
using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>The simulated Google Mobile Ads kit's entry point.</summary>
public static class MobileAds
{
    private const float StartUpSeconds = 0.1f;

    public static bool IsInitialized { get; private set; }

    public static void Initialize(Action<InitializationStatus>? initCompleteAction)
    {
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Initialize, "");
        AdRuntime.Schedule(StartUpSeconds, () =>
        {
            // Set before the callback runs, so code inside it already sees the kit as initialized.
            IsInitialized = true;
            initCompleteAction?.Invoke(new InitializationStatus());
        });
    }

    public static void Reset() => IsInitialized = false;
}
