/*
 * Runs the placement side of the kit: listeners register, Load queues an answer through AdRuntime,
 * and a fill puts the placement in the ready set. Show takes it out of that set and hands over to
 * AdRuntime's full-screen advert, whose end comes back through Finish. Events go to all registered
 * listeners, last added first. Initialize has to come before Load, or the load is answered with an
 * error.
 */
using AdNetworks.Simulation;

namespace AdNetworks.UnityAds;

/// <summary>
/// The simulated Unity Ads kit. Initialising takes effect at once; loads answer after the
/// network's latency to every listener. A placement whose name mentions "reward" plays as a
/// rewarded video, any other as a skippable interstitial.
/// </summary>
public static partial class Advertisement
{
    private static readonly List<IUnityAdsListener> listeners = new();
    /// <summary>
    /// Filled by a successful load and emptied by a show, so each show needs a fresh load.
    /// </summary>
    private static readonly HashSet<string> ready = new(StringComparer.Ordinal);

    public static bool isInitialized { get; private set; }
    public static string GameId { get; private set; } = "";

    public static void Initialize(string gameId, bool testMode = true)
    {
        // The test mode changes nothing but the text of this record.
        AdRuntime.Record(SimNetwork.UnityAds, AdRequestKind.Initialize, gameId, testMode ? "testMode=true" : "");
        GameId = gameId;
        isInitialized = true;
    }

    public static void AddListener(IUnityAdsListener listener)
    {
        // Adding the same listener twice would deliver each event to it twice.
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public static void RemoveListener(IUnityAdsListener listener) => listeners.Remove(listener);

    public static void SetMetaData(MetaData metaData) =>
        AdRuntime.Record(SimNetwork.UnityAds, AdRequestKind.Metadata, metaData.Category, metaData.Text());

    public static void Load(string placementId)
    {
        // Recorded before the initialisation check, so refused loads are counted as well.
        var kind = IsRewarded(placementId) ? AdRequestKind.Rewarded : AdRequestKind.Interstitial;
        AdRuntime.Record(SimNetwork.UnityAds, kind, placementId);
        if (!isInitialized)
        {
            AdRuntime.Schedule(0f, () => Error("Unity Ads is not initialized; call Advertisement.Initialize first."));
            return;
        }
        AdRuntime.ScheduleLoad(SimNetwork.UnityAds,
            () =>
            {
                // Set before the listeners hear of it, so one may call Show from OnUnityAdsReady.
                ready.Add(placementId);
                // Going backwards lets a listener remove itself during its own call without
                // another being passed over.
                for (var i = listeners.Count - 1; i >= 0; i--) listeners[i].OnUnityAdsReady(placementId);
            },
            error => Error(error + " '" + placementId + "'"));
    }

    public static bool IsReady(string placementId) => ready.Contains(placementId);

    public static void Show(string placementId)
    {
        // A placement that is not ready is dropped silently: no record, no event.
        if (!ready.Contains(placementId)) return;
        AdRuntime.Record(SimNetwork.UnityAds, AdRequestKind.Show, placementId);
        if (AdRuntime.ShowFails(SimNetwork.UnityAds))
        {
            // A failed show uses up the load too; listeners get Failed from a later pump, not from
            // within this call.
            ready.Remove(placementId);
            AdRuntime.Schedule(0f, () => Finish(placementId, ShowResult.Failed));
            return;
        }
        var rewarded = IsRewarded(placementId);
        // A closed interstitial ends with completed false yet reports Finished, because it is not
        // rewarded. Only a rewarded video ended early gives Skipped.
        var shown = AdRuntime.ShowFullScreen(SimNetwork.UnityAds, placementId, rewarded,
            completed => Finish(placementId, completed || !rewarded ? ShowResult.Finished : ShowResult.Skipped));
        // With no advert put up, the placement stays ready and no start event is queued.
        if (shown == null) return;
        ready.Remove(placementId);
        AdRuntime.Schedule(0f, () =>
        {
            for (var i = listeners.Count - 1; i >= 0; i--) listeners[i].OnUnityAdsDidStart(placementId);
        });
    }

    /// <summary>
    /// Ignores case and matches anywhere: "RewardedVideo" and "daily_reward" are rewarded, "video"
    /// is not.
    /// </summary>
    private static bool IsRewarded(string placementId) => placementId.Contains("reward", StringComparison.OrdinalIgnoreCase);

    private static void Error(string message)
    {
        for (var i = listeners.Count - 1; i >= 0; i--) listeners[i].OnUnityAdsDidError(message);
    }

    private static void Finish(string placementId, ShowResult result)
    {
        for (var i = listeners.Count - 1; i >= 0; i--) listeners[i].OnUnityAdsDidFinish(placementId, result);
    }

    /// <summary>Forgets initialisation, listeners and readiness (a fresh run in the same process).</summary>
    public static void Reset()
    {
        // Clears this kit's state only; callbacks still waiting belong to AdRuntime, whose own
        // Reset empties the queue.
        isInitialized = false;
        GameId = "";
        listeners.Clear();
        ready.Clear();
        Banner.Reset();
    }
}
