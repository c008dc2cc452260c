namespace Velkano.Base;

/// <summary>The one step every adapter kind shares: it is initialised once with its network's ids.</summary>
public interface INetworkAdapter
{
    void Initialize(string id, string appId, NetworkType.Consent consent);
}
