namespace Game.Audio;

/// <summary>The catalogue names the screens ask for.</summary>
public static class SoundNames
{
    public const string click = "click";
    public const string music = "music";
    public const string musicGameplay = "musicGameplay";
}
