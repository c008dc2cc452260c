namespace AdNetworks.GoogleMobileAds;

/// <summary>One ad request with its network extras ("npa" = "1" asks for non-personalised adverts).</summary>
public sealed partial class AdRequest
{
    private AdRequest(Dictionary<string, string> extras) => Extras = extras;

    public IReadOnlyDictionary<string, string> Extras { get; }

    /// <summary>The extras as "key=value" pairs joined by ";", in key order, for the request record.</summary>
    internal string ExtrasText()
    {
        if (Extras.Count == 0) return "";
        var keys = new List<string>(Extras.Keys);
        keys.Sort(StringComparer.Ordinal);
        var parts = new string[keys.Count];
        for (var i = 0; i < keys.Count; i++) parts[i] = keys[i] + "=" + Extras[keys[i]];
        return string.Join(";", parts);
    }
}
