namespace Velkano.SO;

/// <summary>A field of the advert configuration file that is missing or holds a bad value.</summary>
public sealed class ConfigError(string field, string message) : Exception(message)
{
    public string Field { get; } = field;
}
