using System.Numerics;
using Engine.Animation;

namespace Game.Content.Kit;

/// <summary>Short keyframes for the clips written out in content code.</summary>
public static class Keys
{
    public static Keyframe K(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));
}
