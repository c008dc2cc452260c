namespace Game.Audio;

/// <summary>What a caption-worthy sound is: a voice line, or one of the sounds that tell of danger or a way on.</summary>
public enum SoundKind
{
    Speech,
    Gunfire,
    Explosion,
    GrenadeLanding,
    Door,
    Footsteps,
}
