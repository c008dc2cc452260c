namespace Engine.Audio;

public enum NoiseColor
{
    /// <summary>Flat spectrum: hiss, hi-hats.</summary>
    White,

    /// <summary>-3 dB per octave: rain, wind, softer bursts.</summary>
    Pink,

    /// <summary>-6 dB per octave: rumble, explosions.</summary>
    Brown,
}
