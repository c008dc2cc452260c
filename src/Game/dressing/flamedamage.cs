using Engine.Core;
using Game.Messages;

namespace Game.Dressing;

/// <summary>On a flame particle system: every particle that meets an object burns it for 5.</summary>
public class flamedamage : Component
{
    public const float Amount = 5f;

    protected override void OnParticleCollision(GameObject other)
    {
        if (!other.IsDestroyed) other.SendMessageUpwards(Msg.Damage, Amount, SendMessageOptions.DontRequireReceiver);
    }
}
