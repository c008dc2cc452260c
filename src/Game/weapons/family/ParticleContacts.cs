using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Weapons.Family;

/// <summary>
/// Reports its particle system's particles meeting colliders: each particle's last step is cast as a
/// ray and a crossing into a collider sends "OnParticleCollision" with the hit object to this
/// object's components and to the hit object's. At most <see cref="maxChecks"/> particles a frame.
/// </summary>
public sealed class ParticleContacts : Component
{
    public const string Message = "OnParticleCollision";

    public int mask = Physics.DefaultRaycastLayers;
    public int maxChecks = 48;

    private ParticleSystem? system;
    private int next;

    protected override void Awake() => system = GetComponent<ParticleSystem>();

    protected override void LateUpdate()
    {
        if (system == null) return;
        var particles = system.Particles;
        var n = particles.Length;
        if (n == 0) return;
        var dt = Time.DeltaTime;
        var checks = Math.Min(n, maxChecks);
        for (var k = 0; k < checks; k++)
        {
            next = (next + 1) % n;
            ref readonly var p = ref particles[next];
            var travel = p.Velocity * dt;
            var length = travel.Length();
            if (length < 1e-4f) continue;
            // Started inside a collider: it already reported its way in.
            if (!Physics.Raycast(p.Position - travel, travel, out var hit, length, mask) || hit.Distance <= 1e-3f) continue;
            var other = hit.Collider.gameObject;
            gameObject.SendMessage(Message, other, SendMessageOptions.DontRequireReceiver);
            other.SendMessage(Message, gameObject, SendMessageOptions.DontRequireReceiver);
        }
    }
}
