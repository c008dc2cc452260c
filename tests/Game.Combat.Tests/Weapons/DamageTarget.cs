using System.Numerics;
using Engine.Core;
using Engine.Physics;
using TestKit;

namespace Game.Combat.Tests.Weapons;

/// <summary>A body part stand-in: tagged "HitBox", it records every "Damage" it is sent.</summary>
public sealed class DamageTarget : Component
{
    public readonly List<float> Hits = new();

    public void Damage(float amount) => Hits.Add(amount);

    public static DamageTarget Create(TestWorld w, Vector3 position, float size = 1f)
    {
        var o = w.Create("Target");
        o.Tag = "HitBox";
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, size, size));
        return o.AddComponent<DamageTarget>();
    }
}
