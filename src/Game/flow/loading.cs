using Engine.Core;
using Game.Audio;

namespace Game.Flow;

/// <summary>Starts the menu music wherever it is placed.</summary>
public sealed class loading : Component
{
    protected override void Start() => ServiceCalls.MusicGetByName(SoundNames.music);
}
