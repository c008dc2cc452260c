using Engine.Core;
using Game.Messages;

namespace Game.Dressing;

/// <summary>On a flame particle system that reports collisions: every particle that touches an object burns it.</summary>
public class flamedamage : Component
{
    public const float FlameDamage = 5f;

    protected override void OnParticleCollision(GameObject other) =>
        other.SendMessageUpwards(Msg.Damage, FlameDamage, SendMessageOptions.DontRequireReceiver);
}
