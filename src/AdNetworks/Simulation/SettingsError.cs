namespace AdNetworks.Simulation;

/// <summary>A field of a settings file that is missing or holds a bad value.</summary>
internal sealed class SettingsError(string field, string message) : Exception(message)
{
    public string Field { get; } = field;
}
