using System.Numerics;
using Engine.Core;

namespace Game.Audio;

/// <summary>
/// The caption-worthy sounds of the last moments, kept while the captions ask for them: voice lines for SPEECH,
/// every kind for ALL SOUNDS. The HUD's captions set the level from the settings and read the cues; with captions
/// off (or no HUD to show them) nothing is kept.
/// </summary>
public sealed class SoundCues : IWorldSystem
{
    public const int Kept = 8;

    /// <summary>Footsteps come a few a second and from a whole squad at once: one cue of them in this long tells of them without filling the lines.</summary>
    public const float FootstepsGap = 1.5f;

    private readonly SoundCue[] cues = new SoundCue[Kept];
    private float footstepsAt = float.NegativeInfinity;

    /// <summary>Goes up by one with every cue kept; a reader compares it with the count it saw last.</summary>
    public int Count { get; private set; }

    public static SoundCues Of(World world) => world.GetSystem<SoundCues>();

    public CaptionLevel Level { get; set; }

    /// <summary>Whether the captions want a sound of this kind.</summary>
    public bool Wanted(SoundKind kind) => Level switch
    {
        CaptionLevel.AllSounds => true,
        CaptionLevel.Speech => kind == SoundKind.Speech,
        _ => false,
    };

    /// <summary>A sound of <paramref name="kind"/> at <paramref name="at"/>, made in the world of <paramref name="source"/>.</summary>
    public static void Report(Component source, SoundKind kind, Vector3 at, string speaker, string text)
    {
        var world = source.gameObject.World;
        var cues = Of(world);
        if (!cues.Wanted(kind)) return;
        var now = world.Clock.Time;
        if (kind == SoundKind.Footsteps)
        {
            if (now - cues.footstepsAt < FootstepsGap) return;
            cues.footstepsAt = now;
        }
        cues.Add(new SoundCue(kind, at, speaker, text, now));
    }

    private void Add(SoundCue cue)
    {
        cues[Count % Kept] = cue;
        Count++;
    }

    /// <summary>The cue numbered <paramref name="n"/> (from 0) of those kept; only the last <see cref="Kept"/> are there.</summary>
    public SoundCue this[int n] => cues[n % Kept];
}
