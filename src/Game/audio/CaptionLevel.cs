namespace Game.Audio;

/// <summary>Which sounds get a caption, as stored.</summary>
public enum CaptionLevel
{
    Off,
    Speech,
    AllSounds,
}
