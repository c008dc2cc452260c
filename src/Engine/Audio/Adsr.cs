namespace Engine.Audio;

/// <summary>An attack-decay-sustain-release envelope; times in seconds, sustain a level 0..1.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit that dies away on its own: instant attack, no sustain.</summary>
    public static Adsr Percussive(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>Level at <paramref name="t"/> seconds for a note released at <paramref name="gate"/> seconds.</summary>
    public float LevelAt(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t >= gate)
        {
            if (Release <= 0f) return 0f;
            var held = HeldLevel(gate);
            var r = (t - gate) / Release;
            return r >= 1f ? 0f : held * (1f - r);
        }
        return HeldLevel(t);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }
}
