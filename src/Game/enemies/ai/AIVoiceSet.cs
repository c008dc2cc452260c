using Engine.Audio;

namespace Game.Enemies.AI;

/// <summary>The voice clips of one category and the chance that an occasion for it is actually voiced.</summary>
public sealed class AIVoiceSet
{
    public required string category;
    public AudioClip[] clips = [];
    public float odds = 0.5f;
    /// <summary>What the lines of this category say, for a caption.</summary>
    public string line = "";
}
