namespace AdNetworks.Simulation;

/// <summary>One request a kit received: network, kind, ad unit or placement, and extras such as "npa=1" or "gdpr.consent=false".</summary>
public readonly record struct AdRequestRecord(SimNetwork Network, AdRequestKind Kind, string Unit, string Extras);
