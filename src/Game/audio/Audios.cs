namespace Game.Audio;

/// <summary>One catalogue entry: the name screens ask for and the definition it plays.</summary>
public sealed class Audios
{
    public string name = "";
    public AudioData sound = new();
}
