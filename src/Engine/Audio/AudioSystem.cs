using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Moves sound along with the engine clock: each frame the mixer advances by the frame's real
/// duration (standing still while the platform pauses the game, unaffected by the time scale, so
/// menu sounds play while the game is paused). With an output attached the frame's audio is
/// rendered into it; without one, voices only advance.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    /// <summary>Frames rendered in one go; the scratch buffer for it is made once.</summary>
    private const int ChunkFrames = 1024;

    private readonly List<AudioListener> listeners = new(2);
    private readonly float[] scratch = new float[ChunkFrames * Mixer.Channels];
    private double carry;
    private Clock? clock;

    /// <summary>Frames the clock has asked for and the mixer has not produced yet; negative when the output ran ahead.</summary>
    private long owed;

    public Mixer Mixer { get; } = new();

    /// <summary>Where each frame's audio goes (desktop stream, dump); null renders nothing and only advances voices.</summary>
    public AudioRing? Output { get; set; }

    /// <summary>Sound stands still and the output is silent (see <see cref="AudioListener.Pause"/>).</summary>
    public bool Paused { get; set; }

    /// <summary>Casts the rays that tell which voices stand behind a wall; null hears everything in the open.</summary>
    public IAudioOcclusion? Occlusion { get; set; }

    /// <summary>Walls checked per frame, each for the next voice in turn.</summary>
    private const int RaysPerFrame = 12;

    /// <summary>The listener heard from: the last one switched on that is still on.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    public void EndFrame(float dt)
    {
        clock = World.Current.Clock;
        if (Paused) return;
        carry += clock.UnscaledDeltaTime * (double)Mixer.SampleRate;
        var frames = (long)carry;
        carry -= frames;
        owed += frames;
        if (owed <= 0) return;
        if (Occlusion != null)
        {
            FollowListener();
            Mixer.TraceWalls(Occlusion, RaysPerFrame);
        }
        if (Output == null)
        {
            Mixer.Skip((int)owed);
            owed = 0;
            return;
        }
        while (owed > 0)
        {
            var n = (int)Math.Min(owed, ChunkFrames);
            var chunk = scratch.AsSpan(0, n * Mixer.Channels);
            Render(chunk);
            Output.Write(chunk);
            owed -= n;
        }
    }

    /// <summary>
    /// The output needs audio the frames have not produced yet: renders up to <paramref name="dest"/>'s
    /// length ahead of the clock, but never more than <paramref name="maxLeadFrames"/> ahead, and
    /// nothing while sound or the platform is paused. Later frames produce that much less. Returns
    /// the frames rendered.
    /// </summary>
    public int RenderAhead(Span<float> dest, int maxLeadFrames)
    {
        if (Paused || clock is { Halted: true }) return 0;
        var room = maxLeadFrames + owed;
        var n = (int)Math.Clamp(room, 0, dest.Length / Mixer.Channels);
        if (n == 0) return 0;
        Render(dest[..(n * Mixer.Channels)]);
        owed -= n;
        return n;
    }

    /// <summary>Renders from the current listener's point of view, outside the frame's own accounting (tests, tools).</summary>
    public void Render(Span<float> chunk)
    {
        FollowListener();
        Mixer.Render(chunk);
    }

    private void FollowListener()
    {
        var listener = Listener;
        if (listener == null || !listener.IsAlive()) return;
        Mixer.ListenerPosition = listener.transform.Position;
        Mixer.ListenerRotation = listener.transform.Rotation;
    }

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);
}
