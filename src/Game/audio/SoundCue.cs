using System.Numerics;

namespace Game.Audio;

/// <summary>A sound a caption may tell of: what it is, where it was made, who made it and what it says.</summary>
public readonly record struct SoundCue(SoundKind Kind, Vector3 At, string Speaker, string Text, float Time);
