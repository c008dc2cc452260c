using System.Numerics;

namespace Engine.Audio;

/// <summary>Tells the mixer whether something solid stands between the listener and a sound.</summary>
public interface IAudioOcclusion
{
    bool Blocked(Vector3 listener, Vector3 source);
}
