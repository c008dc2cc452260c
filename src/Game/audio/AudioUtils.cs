namespace Game.Audio;

/// <summary>Decibels to gain and semitones to pitch factors, the units sound definitions are written in.</summary>
public static class AudioUtils
{
    public static readonly float twelfthRootOfTwo = MathF.Pow(2f, 1f / 12f);

    public static float St2pitch(float st) => Math.Clamp(MathF.Pow(twelfthRootOfTwo, st), 0f, 4f);

    public static float Pitch2st(float pitch) => MathF.Log(pitch) / MathF.Log(twelfthRootOfTwo);

    public static float DecibelToLinear(float dB) => dB > -80f ? Math.Clamp(MathF.Pow(10f, dB / 20f), 0f, 1f) : 0f;

    public static float LinearToDecibel(float linear) => linear > 0f ? Math.Clamp(20f * MathF.Log10(linear), -80f, 0f) : -80f;
}
