namespace Velkano.Base;

/// <summary>One network's rewarded video, plus the two events every rewarded adapter raises.</summary>
public abstract class RewardedBase : IFullScreenAdapter
{
    public delegate void AdLoaded();
    public delegate void AdCompleted();

    public static event AdLoaded? OnAdLoaded;
    public static event AdCompleted? OnAdCompleted;

    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    public abstract void LoadAd();
    public abstract void ShowAd();
    public abstract bool isAdLoaded();

    protected static void RaiseAdLoaded() => OnAdLoaded?.Invoke();
    protected static void RaiseAdCompleted() => OnAdCompleted?.Invoke();

    /// <summary>Drops every listener (a fresh world in the same process).</summary>
    public static void ClearListeners()
    {
        OnAdLoaded = null;
        OnAdCompleted = null;
    }
}
