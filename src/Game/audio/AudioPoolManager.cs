/*
 * Lends out sound players and takes them back: GetController reuses the longest-idle living one or
 * builds a new one, and AudioSourceController.Stop returns it through PutController.
 */
using Engine.Audio;
using Engine.Core;

namespace Game.Audio;

/// <summary>The process-wide pool of idle players and the name lookups over the catalogue's live lists.</summary>
public sealed class AudioPoolManager
{
    private static AudioPoolManager? _instance;
    private readonly List<AudioSourceController> _pool = new();

    public static AudioPoolManager Instance => _instance ??= new AudioPoolManager();

    /// <summary>Drops the idle players: they belong to the world they were made in.</summary>
    public static void Forget() => _instance = null;

    internal int IdleCount => _pool.Count;

    public AudioSourceController GetController(string cname)
    {
        while (_pool.Count > 0)
        {
            var idle = _pool[0];
            _pool.RemoveAt(0);
            // Players destroyed while idle are dropped here, and the search goes on.
            if (idle.IsAlive()) return idle;
        }
        var player = new GameObject(cname).AddComponent<AudioSourceController>();
        player.Prepare();
        return player;
    }

    public void PutController(AudioSourceController controller)
    {
        // A second Stop must not list a player twice, or two sounds would share it.
        if (!_pool.Contains(controller)) _pool.Add(controller);
    }

    /// <summary>
    /// True means the name is not in the live list, so the caller may start it; also true without a
    /// catalogue.
    /// </summary>
    public bool GetCnameAudio(string cname) => !Carries(AudioRetrigger.instance?.audioLive, cname);

    public bool GetCnameMusic(string cname) => !Carries(AudioRetrigger.instance?.musicLive, cname);

    internal static bool Carries(List<AudioSource>? live, string cname)
    {
        if (live == null) return false;
        for (var i = 0; i < live.Count; i++)
            if (live[i].gameObject.Name == cname) return true;
        return false;
    }
}
