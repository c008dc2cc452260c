using Engine.Core;
using Engine.UI;

namespace Velkano.Base;

/// <summary>One network's native ad: fetched into the given UI elements, then hidden with its container.</summary>
public abstract class NativeBase : INetworkAdapter
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    public abstract void LoadAd(GameObject registerObject, RawImage adIcon, RawImage adChoices, Text adHeadline, Text adCallToAction);
    public abstract void HideAd();
}
