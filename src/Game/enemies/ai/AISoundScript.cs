using Engine.Audio;
using Engine.Core;
using Engine.Randomness;
using Game.Audio;

namespace Game.Enemies.AI;

/// <summary>An enemy's voice: call-outs by category, each voiced with its own odds, never over one another.</summary>
public sealed class AISoundScript : Component
{
    public AIVoiceSet[] voices = [];
    public AudioSource? voiceSource;
    /// <summary>Quiet time after a line, so a burst of hits is one cry, not ten.</summary>
    public float minimumGap = 0.6f;

    public string? lastCategory;

    private float quietUntil;

    protected override void Awake() => voiceSource ??= GetComponent<AudioSource>();

    /// <summary>Plays a random clip of the category, if the odds allow and the voice is free.</summary>
    public void PlayVoice(string category)
    {
        if (Time.GameTime < quietUntil) return;
        var set = Find(category);
        if (set == null || set.clips.Length == 0 || Rng.Value >= set.odds) return;
        var clip = set.clips[Rng.Range(0, set.clips.Length)];
        quietUntil = Time.GameTime + clip.Length + minimumGap;
        lastCategory = set.category;
        SoundCues.Report(this, SoundKind.Speech, transform.Position, "ENEMY", set.line);
        if (voiceSource.IsAlive() && voiceSource!.isActiveAndEnabled)
        {
            voiceSource.Pitch = Rng.Range(0.92f, 1.08f);
            voiceSource.Clip = clip;
            voiceSource.Play();
        }
    }

    private AIVoiceSet? Find(string category)
    {
        for (var i = 0; i < voices.Length; i++)
            if (string.Equals(voices[i].category, category, StringComparison.Ordinal)) return voices[i];
        return null;
    }
}
