namespace AdNetworks.GoogleMobileAds;

/// <summary>Handed to the initialisation callback once the kit is ready.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus() { }
}
