/*
 * Collects extras by case-sensitive key, the last value winning; Build copies them, so reusing the
 * builder leaves earlier requests unchanged.
 */
namespace AdNetworks.GoogleMobileAds;

public sealed partial class AdRequest
{
    public sealed class Builder
    {
        private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

        public Builder AddExtra(string key, string value)
        {
            extras[key] = value;
            return this;
        }

        public AdRequest Build() => new(new Dictionary<string, string>(extras, StringComparer.Ordinal));
    }
}
