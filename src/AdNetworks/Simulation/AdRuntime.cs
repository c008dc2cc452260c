using Engine.Core;
using Engine.Randomness;

namespace AdNetworks.Simulation;

/// <summary>
/// What the three simulated kits share: the chosen profile, a seeded random source, the record of
/// every request, and the queue of callbacks delivered in the frame. A real kit may call back from
/// any thread; ours always answers on the main thread, where the game can take it.
/// </summary>
public static partial class AdRuntime
{
    private static readonly List<ScheduledCallback> queue = new();
    private static readonly List<ScheduledCallback> due = new();
    private static readonly List<AdRequestRecord> requests = new();
    private static readonly RandomSource random = new(1);
    private static NetworkProfile[]? profile;
    private static long order;

    /// <summary>Real seconds since the kits were configured, as the pump has counted them.</summary>
    public static double Now { get; private set; }

    public static AdNetworkSettings? Settings { get; private set; }
    public static string ProfileName { get; private set; } = "";
    /// <summary>The latest requests, oldest first; a long session keeps only the last <see cref="RequestsKept"/>.</summary>
    public static IReadOnlyList<AdRequestRecord> Requests => requests;

    public const int RequestsKept = 256;

    /// <summary>Every request since the kits were configured, also those no longer kept.</summary>
    public static int RequestCount { get; private set; }

    /// <summary>Every show request since the kits were configured.</summary>
    public static int ShowCount { get; private set; }

    /// <summary>Chooses the settings and profile (null name: the settings' default) and seeds the draws; forgets all earlier state.</summary>
    public static void Configure(AdNetworkSettings? settings, string? profileName, int seed)
    {
        Reset();
        Settings = settings;
        random.Reseed(seed ^ 0x0AD5EED);
        if (settings == null) return;
        ProfileName = profileName ?? settings.DefaultProfile;
        profile = settings.Profiles.TryGetValue(ProfileName, out var p) ? p : settings.Profiles[settings.DefaultProfile];
    }

    public static void Reset()
    {
        queue.Clear();
        due.Clear();
        requests.Clear();
        RequestCount = 0;
        ShowCount = 0;
        Now = 0;
        order = 0;
        profile = null;
        ProfileName = "";
        ResetScreen();
    }

    public static NetworkProfile ProfileOf(SimNetwork network) => profile?[(int)network] ?? NetworkProfile.Off;

    public static void Record(SimNetwork network, AdRequestKind kind, string unit, string extras = "")
    {
        // The record is for summaries and tests; a session of hours must not grow it without end.
        if (requests.Count == RequestsKept) requests.RemoveAt(0);
        requests.Add(new AdRequestRecord(network, kind, unit, extras));
        RequestCount++;
        if (kind == AdRequestKind.Show) ShowCount++;
    }

    /// <summary>Runs the callback in the frame after <paramref name="delay"/> real seconds.</summary>
    public static void Schedule(float delay, Action callback)
    {
        EnsureSystems(World.Current);
        queue.Add(new ScheduledCallback(Now + delay, order++, callback));
    }

    /// <summary>
    /// The pump and the systems its callbacks reach (UI for the adverts, sound for the pause) exist
    /// before the first callback runs, so none is created while the frame walks its systems.
    /// </summary>
    private static void EnsureSystems(World world)
    {
        if (world.FindSystem<AdPump>() != null) return;
        world.GetSystem<Engine.UI.UiSystem>();
        world.GetSystem<Engine.Audio.AudioSystem>();
        world.GetSystem<AdPump>();
    }

    /// <summary>Answers a load after the network's latency: filled, or not with the network's no-fill text.</summary>
    public static void ScheduleLoad(SimNetwork network, Action onFill, Action<string> onNoFill)
    {
        var p = ProfileOf(network);
        var latency = random.Range(p.LatencyMin, p.LatencyMax);
        var filled = random.Value < p.FillRate;
        if (filled) Schedule(latency, onFill);
        else Schedule(latency, () => onNoFill(NoFillText(network)));
    }

    /// <summary>Whether this show fails, drawn from the network's show-failure rate.</summary>
    public static bool ShowFails(SimNetwork network)
    {
        var rate = ProfileOf(network).ShowFailureRate;
        return rate > 0f && random.Value < rate;
    }

    private static string NoFillText(SimNetwork network) => network switch
    {
        SimNetwork.AdMob => "No fill.",
        SimNetwork.UnityAds => "NO_FILL: No fill for placement",
        _ => "No fill",
    };

    internal static void Pump(float realDelta)
    {
        Now += realDelta;
        if (queue.Count > 0) DeliverDue();
        AdvanceScreen(realDelta);
    }

    private static void DeliverDue()
    {
        // Callbacks may schedule more; those wait for a later frame.
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            if (queue[i].Due > Now) continue;
            due.Add(queue[i]);
            queue.RemoveAt(i);
        }
        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        for (var i = 0; i < due.Count; i++)
        {
            try { due[i].Callback(); }
            catch (Exception e) when (!World.Current.RethrowExceptions)
            {
                // One faulty handler must not swallow the other networks' answers.
                Engine.Diagnostics.Log.Error($"Ad callback failed: {e.GetType().Name}: {e.Message}");
            }
        }
        due.Clear();
    }
}
