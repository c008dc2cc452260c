using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

// Trigger overlaps and contact starts, gathered during the step and sent once it is over, so that
// handlers may change the world freely.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The target comes in as an argument, so these lambdas capture nothing and one delegate serves
    /// every send.
    /// </summary>
    private static readonly Action<Component, Collider> EnterCall = static (c, o) => c.OnTriggerEnter(o);
    private static readonly Action<Component, Collider> StayCall = static (c, o) => c.OnTriggerStay(o);
    private static readonly Action<Component, Collider> ExitCall = static (c, o) => c.OnTriggerExit(o);
    private static readonly Action<Component, Collision> CollisionCall = static (c, o) => c.OnCollisionEnter(o);

    /// <summary>
    /// Made in the constructor; NewBody subscribes it to each Jitter2 body it creates, and
    /// FreeParked takes it off before removing one. The static bodies made in Attach do not get it.
    /// </summary>
    private readonly Action<Arbiter> beginCollide;
    private readonly List<ContactEvent> contacts = new();
    /// <summary>
    /// Lasts from step to step, unlike the event lists, which are emptied once sent.
    /// </summary>
    private readonly Dictionary<long, TriggerPair> pairs = new();
    private readonly List<TriggerEvent> triggerEvents = new();
    private readonly List<long> stalePairs = new();
    private int stepCount;

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Both bodies of a pair may report the same new contact.
        for (var i = 0; i < contacts.Count; i++)
            if (ReferenceEquals(contacts[i].Arbiter, arbiter)) return;
        var key = arbiter.Handle.Data.Key;
        if (!byShapeId.TryGetValue(key.Key1, out var a) || !byShapeId.TryGetValue(key.Key2, out var b)) return;
        // Velocities are copied now: by the time of sending the step is over and earlier handlers
        // may have changed them.
        contacts.Add(new ContactEvent
        {
            Arbiter = arbiter,
            A = a,
            B = b,
            VelocityA = a.Shape!.RigidBody.Velocity.ToV(),
            VelocityB = b.Shape!.RigidBody.Velocity.ToV(),
        });
    }

    private void DispatchContacts()
    {
        // Jitter2 reports new contacts in the order its tree pairs them up, which changes from launch to launch;
        // handlers draw from the seeded random source, so they are called in collider order instead.
        SmallSort.ByPair(contacts);
        for (var i = 0; i < contacts.Count; i++)
        {
            var e = contacts[i];
            if (e.A.Shape == null || e.B.Shape == null) continue;
            ContactGeometry(e, out var point, out var towardA);
            var relative = e.VelocityA - e.VelocityB;
            SendBoth(e.A, "OnCollisionEnter", CollisionCall, new Collision(e.B, relative, point, towardA));
            if (e.B.Shape != null) SendBoth(e.B, "OnCollisionEnter", CollisionCall, new Collision(e.A, -relative, point, -towardA));
        }
        contacts.Clear();
    }

    private static void ContactGeometry(in ContactEvent e, out Vector3 point, out Vector3 towardA)
    {
        var arbiter = e.Arbiter;
        if (arbiter == null)
        {
            // An event without an arbiter brings its own point and direction.
            point = e.Point;
            towardA = e.TowardA;
            return;
        }
        var bodyA = e.A.Shape!.RigidBody;
        var bodyB = e.B.Shape!.RigidBody;
        // The arbiter may already be gone (the bodies parted within the step) and its data released or reused;
        // then use the bodies' centres.
        var alive = ((arbiter.Body1 == bodyA && arbiter.Body2 == bodyB) || (arbiter.Body1 == bodyB && arbiter.Body2 == bodyA))
            && arbiter.Body1.Contacts.Contains(arbiter);
        if (alive)
        {
            ref var data = ref arbiter.Handle.Data;
            // Only the first contact slot is read; when its bit is unset, the centres serve
            // instead.
            if ((data.UsageMask & ContactData.MaskContact0) != 0)
            {
                ref var c = ref data.Contact0;
                point = (arbiter.Body1.Position + c.RelativePosition1).ToV();
                // Jitter2's contact normal points from body 1 into body 2.
                var n = c.Normal.ToV();
                // The result must point at A, so the normal is flipped when A is body 1.
                towardA = arbiter.Body1 == bodyA ? -n : n;
                return;
            }
        }
        var pa = bodyA.Position.ToV();
        var pb = bodyB.Position.ToV();
        point = (pa + pb) * 0.5f;
        var d = pa - pb;
        // Centres within 1e-6 of each other give no usable direction, and normalizing a zero
        // vector would yield NaN, so up stands in.
        towardA = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
    }

    /// <summary>
    /// Kinematic and query-only rigid bodies count as movers too. Two colliders that both fail this
    /// test raise no trigger events.
    /// </summary>
    private static bool IsMover(Collider c) => c.Attached != null || c is CharacterController;

    private void FindTriggerOverlaps()
    {
        stepCount++;
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            // One waiting for its body to switch on has no shape yet.
            if (trigger.Shape is not { } shapeT) continue;
            var box = trigger.WorldBox;
            GatherCandidates(in box);
            var row = layerMatrix[trigger.gameObject.Layer];
            trigger.Pose(out var ot, out var pt);
            var supportT = new ShapeSupport(shapeT);
            for (var i = 0; i < queryCandidates.Count; i++)
            {
                var other = queryCandidates[i];
                if (other == trigger || (other.IsTrigger && other.Id < trigger.Id)) continue;
                if (trigger.Attached != null && other.Attached == trigger.Attached) continue;
                if (!IsMover(trigger) && !IsMover(other)) continue;
                if ((row & (1u << other.gameObject.Layer)) == 0) continue;
                var supportO = new ShapeSupport(other.Shape!);
                other.Pose(out var oo, out var po);
                if (!NarrowPhase.Overlap(in supportT, in supportO, in ot, in oo, in pt, in po)) continue;
                var key = ((long)trigger.Id << 32) | (uint)other.Id;
                var seen = pairs.ContainsKey(key);
                pairs[key] = new TriggerPair { Trigger = trigger, Other = other, Step = stepCount };
                triggerEvents.Add(new TriggerEvent(seen ? TriggerPhase.Stay : TriggerPhase.Enter, trigger, other));
            }
            queryCandidates.Clear();
        }
        // Pairs not seen this step have parted, or one side was switched off or destroyed.
        foreach (var kv in pairs)
        {
            if (kv.Value.Step == stepCount) continue;
            stalePairs.Add(kv.Key);
            triggerEvents.Add(new TriggerEvent(TriggerPhase.Exit, kv.Value.Trigger, kv.Value.Other));
        }
        for (var i = 0; i < stalePairs.Count; i++) pairs.Remove(stalePairs[i]);
        stalePairs.Clear();
    }

    private void DispatchTriggers()
    {
        for (var i = 0; i < triggerEvents.Count; i++)
        {
            var e = triggerEvents[i];
            var (where, call) = e.Phase switch
            {
                TriggerPhase.Enter => ("OnTriggerEnter", EnterCall),
                TriggerPhase.Stay => ("OnTriggerStay", StayCall),
                _ => ("OnTriggerExit", ExitCall),
            };
            // Exit events may name a collider that is already destroyed; Send then skips its
            // object, while the other side still hears of it.
            SendBoth(e.Trigger, where, call, e.Other);
            SendBoth(e.Other, where, call, e.Trigger);
        }
        triggerEvents.Clear();
    }

    /// <summary>To the collider's object and, when it differs, to its rigid body's object.</summary>
    private static void SendBoth<T>(Collider self, string where, Action<Component, T> call, T arg)
    {
        Send(self.gameObject, where, call, arg);
        var rb = self.Attached;
        // Without the second check, a collider on the same object as its body would deliver the
        // call twice.
        if (rb != null && rb.gameObject != self.gameObject) Send(rb.gameObject, where, call, arg);
    }

    /// <summary>Calls every switched-on component of the object, each with the world's error isolation.</summary>
    internal static void Send<T>(GameObject obj, string where, Action<Component, T> call, T arg)
    {
        if (obj.IsDestroyed) return;
        var world = obj.World;
        var list = obj.Components;
        // Components added by a handler lie beyond this count and miss the current event; the loop
        // also checks the live count in case a handler shortens the list.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            // Read just before each call, so a component switched off by an earlier handler is
            // passed over.
            if (c.isActiveAndEnabled) world.Guard(c, where, call, arg);
        }
    }
}
