/*
 * Collects settings under one category and renders them as a single line for the request record.
 */
namespace AdNetworks.UnityAds;

/// <summary>A category of key-value settings handed to the kit ("gdpr": "consent" = "true").</summary>
public sealed class MetaData(string category)
{
    /// <summary>
    /// Sorted by ordinal key, so Text does not depend on the order of Set calls.
    /// </summary>
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    public string Category { get; } = category;
    public IReadOnlyDictionary<string, string> Values => values;

    public void Set(string key, string value) => values[key] = value;

    internal string Text()
    {
        // Category "gdpr" with consent set to true gives "gdpr.consent=true".
        var parts = new List<string>(values.Count);
        foreach (var kv in values) parts.Add(Category + "." + kv.Key + "=" + kv.Value);
        return string.Join(";", parts);
    }
}
