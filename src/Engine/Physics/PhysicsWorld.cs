using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>
/// The world's physics on Jitter2: keeps bodies and shapes in step with their objects, steps the
/// simulation on the fixed step, answers queries and reports triggers and contacts.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem, IDisposable
{
    private readonly JWorld jitter;
    private readonly List<Collider> ownBodies = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> triggers = new();
    private readonly Dictionary<ulong, Collider> byShapeId = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly uint[] layerMatrix = new uint[32];
    private const int IslandReserve = 64;
    private const int RagdollBodies = 96;
    private readonly Stack<JBody> ragdollBodies = new(RagdollBodies);
    private int nextColliderId = 1;
    private int staticAddsSinceOptimize;
    private readonly Func<double> treeRandom = new Random(1).NextDouble;

    public PhysicsWorld()
    {
        // The repeatable contact order: the regular solver's order follows where bodies sit in memory, so
        // the same inputs could settle a resting pile differently from one launch to the next.
        jitter = new JWorld { Gravity = new JVector(0f, -9.81f, 0f), SolveMode = Jitter2.SolveMode.Deterministic };
        Array.Fill(layerMatrix, uint.MaxValue);
        jitter.BroadPhaseFilter = new LayerPairFilter(layerMatrix);
        beginCollide = OnBeginCollide;
        JitterRoom.Make(jitter);
        ReserveIslands();
    }

    /// <summary>
    /// Jitter2 keeps every body in an island and takes a new one from its pool whenever bodies part, allocating
    /// when the pool is dry; bodies created and removed at once leave their islands in the pool.
    /// </summary>
    private void ReserveIslands()
    {
        var spare = new JBody[IslandReserve];
        for (var i = 0; i < spare.Length; i++)
        {
            spare[i] = jitter.CreateRigidBody();
            JitterRoom.MakeWithIsland(spare[i]);
        }
        for (var i = 0; i < spare.Length; i++) jitter.Remove(spare[i]);
    }

    /// <summary>The underlying Jitter2 world (benchmarks and diagnostics).</summary>
    public JWorld Jitter => jitter;

    public Vector3 Gravity
    {
        get => jitter.Gravity.ToV();
        set => jitter.Gravity = value.ToJ();
    }

    public int ColliderCount => byShapeId.Count;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers run from 0 to 31.");
        if (ignore)
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
        else
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (layerMatrix[a] & (1u << b)) == 0;

    /// <summary>Layers that objects on <paramref name="layer"/> collide with.</summary>
    public int CollisionMask(int layer) => (int)layerMatrix[layer];

    /// <summary>Frees Jitter2's unmanaged body and contact memory; the world's objects are gone by then.</summary>
    public void Dispose()
    {
        if (jitter.IsDisposed) return;
        jitter.Dispose();
        ownBodies.Clear();
        bodies.Clear();
        triggers.Clear();
        byShapeId.Clear();
        staticGeometry.Clear();
        moving.Clear();
        queryOnly.Clear();
        joints.Clear();
        ragdollBodies.Clear();
        staticTree.Invalidate();
    }

    // ---- the fixed step ----

    void IWorldSystem.FixedStep(float dt) => Simulate(dt);

    internal void Simulate(float dt)
    {
        OptimizeAfterBulkAdds();
        SyncIn();
        SyncJoints();
        jitter.Step(dt, false);
        movingStale = true;
        SyncOut();
        FindQueryOnlyContacts();
        FindTriggerOverlaps();
        DispatchContacts();
        DispatchTriggers();
    }

    void IWorldSystem.ObjectDestroyed(GameObject obj)
    {
        // Components were switched off before this; anything left registered is dropped here.
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider c && c.System == this) RemoveCollider(c);
            else if (list[i] is Rigidbody rb && rb.System == this) RemoveBody(rb);
        }
    }

    /// <summary>
    /// A level's geometry arrives all at once and Jitter2 inserts it one box at a time; regrouping the tree
    /// once afterwards makes every later query cheaper. The load also used up the spare islands.
    /// </summary>
    private void OptimizeAfterBulkAdds()
    {
        if (staticAddsSinceOptimize < 256) return;
        staticAddsSinceOptimize = 0;
        jitter.DynamicTree.Optimize(treeRandom, 10, 0.05f, false);
        ReserveIslands();
    }

    private void SyncIn()
    {
        for (var i = 0; i < ownBodies.Count; i++)
        {
            var c = ownBodies[i];
            if (c.transform.Version != c.SyncedVersion) SyncOwnBody(c);
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.transform.Version != rb.SyncedVersion) SyncBodyFromTransform(rb);
        }
        SyncQueryOnly();
    }

    private void SyncOut()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic || !body.IsActive) continue;
            rb.transform.SetPositionAndRotation(body.Position.ToV(), body.Orientation.ToQ());
            rb.SyncedVersion = rb.transform.Version;
        }
    }

    internal void SyncBodyFromTransform(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        var t = rb.transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        rb.SyncedVersion = t.Version;
        movingStale = true;
    }

    internal void SyncOwnBody(Collider c)
    {
        var t = c.transform;
        var scale = t.LossyScale;
        if (scale != c.BuiltScale)
        {
            Rebuild(c);
            return;
        }
        c.OwnBody!.Position = c.ShapePosition(t, scale).ToJ();
        c.OwnBody.Orientation = c.ShapeRotation(t).ToJ();
        c.SyncedVersion = t.Version;
        if (c.IsStaticGeometry) staticTree.Moved(c);
        else movingStale = true;
    }

    // ---- registration ----

    internal void AddCollider(Collider c)
    {
        if (c.System != null) return;
        c.System = this;
        if (c.Id == 0) c.Id = nextColliderId++;
        // A body switching on in the same pass (a pooled copy built collider first) takes the collider when it
        // registers; filing it as static geometry meanwhile would build a Jitter2 body only to drop it.
        if (!AwaitsBody(c)) Attach(c, FindBody(c));
        if (c.IsTrigger)
        {
            c.TriggerIndex = triggers.Count;
            triggers.Add(c);
        }
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.System != this) return;
        Detach(c);
        if (c.TriggerIndex >= 0) SwapRemove(triggers, c.TriggerIndex, static (x, i) => x.TriggerIndex = i);
        c.TriggerIndex = -1;
        c.System = null;
    }

    /// <summary>New shape for a collider whose size, kind or scale changed.</summary>
    internal void Rebuild(Collider c)
    {
        if (c.System != this) return;
        RemoveCollider(c);
        AddCollider(c);
    }

    private static bool AwaitsBody(Collider c)
    {
        if (!c.CanAttach) return false;
        for (var t = c.transform; t != null; t = t.Parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb == null) continue;
            return rb.System == null && rb.Enabled && rb.gameObject.ActiveInHierarchy && !rb.IsDestroyed;
        }
        return false;
    }

    private static Rigidbody? FindBody(Collider c)
    {
        if (!c.CanAttach) return null;
        for (var t = c.transform; t != null; t = t.Parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && (rb.Body != null || rb.QueryOnly)) return rb;
        }
        return null;
    }

    private void Attach(Collider c, Rigidbody? rb)
    {
        var t = c.transform;
        var scale = t.LossyScale;
        var center = c.ShapePosition(t, scale);
        var rot = c.ShapeRotation(t);
        if (rb is { QueryOnly: true }) AttachQueryOnly(c, rb, scale, center, rot);
        else if (rb == null)
        {
            c.BuiltScale = scale;
            c.SpareShape = null;
            var raw = c.CreateShape(scale);
            var body = jitter.CreateRigidBody();
            JitterRoom.Make(body);
            body.AddShape(raw, MassInertiaUpdateMode.Preserve);
            body.Position = center.ToJ();
            body.Orientation = rot.ToJ();
            body.MotionType = MotionType.Static;
            body.Tag = c;
            c.OwnBody = body;
            c.Shape = raw;
            c.StaticIndex = ownBodies.Count;
            c.SyncedVersion = t.Version;
            ownBodies.Add(c);
            staticAddsSinceOptimize++;
        }
        else
        {
            var rt = rb.transform;
            var inv = Quaternion.Inverse(rt.Rotation);
            var localPos = Vector3.Transform(center - rt.Position, inv);
            var localRot = Quaternion.Normalize(inv * rot);
            var shape = c.SpareShape;
            // Rounding makes the pose on the body differ in the last bits from one switch-on to the next; that is the same pose.
            if (shape == null || scale != c.BuiltScale || Vector3.DistanceSquared(localPos, c.BodyShapePosition) > 1e-12f
                || MathF.Abs(Quaternion.Dot(localRot, c.BodyShapeRotation)) < 1f - 1e-7f)
            {
                c.BuiltScale = scale;
                shape = c.CreateShape(scale);
                if (localPos.LengthSquared() > 1e-10f || MathF.Abs(localRot.W) < 0.99999f)
                    shape = new OffsetProxy(c, shape, localPos.ToJ(), JMatrix.CreateFromQuaternion(localRot.ToJ()));
                c.BodyShapePosition = localPos;
                c.BodyShapeRotation = localRot;
            }
            c.SpareShape = null;
            rb.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Add(c);
            rb.ApplyMass();
            c.Shape = shape;
        }
        c.Attached = rb;
        byShapeId[c.Shape!.ShapeId] = c;
        Track(c);
    }

    private void Detach(Collider c)
    {
        if (c.Shape == null) return;
        Untrack(c);
        byShapeId.Remove(c.Shape.ShapeId);
        if (c.IsQueryOnly) DetachQueryOnly(c);
        else if (c.OwnBody != null)
        {
            jitter.Remove(c.OwnBody);
            SwapRemove(ownBodies, c.StaticIndex, static (x, i) => x.StaticIndex = i);
            c.StaticIndex = -1;
            c.OwnBody = null;
        }
        else if (c.Attached?.Body != null)
        {
            var rb = c.Attached;
            rb.Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Remove(c);
            rb.ApplyMass();
            c.SpareShape = c.Shape;
        }
        c.Shape = null;
        c.Attached = null;
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.System != null) return;
        rb.System = this;
        Embody(rb);
        // Colliders already registered below this body now move with it.
        rb.gameObject.GetComponentsInChildren(scratchColliders);
        for (var i = 0; i < scratchColliders.Count; i++) Reattach(scratchColliders[i]);
        scratchColliders.Clear();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.System != this) return;
        scratchColliders.AddRange(rb.Colliders);
        for (var i = 0; i < scratchColliders.Count; i++) Detach(scratchColliders[i]);
        Disembody(rb);
        rb.System = null;
        // Its colliders stay in the world, now as static geometry or on a body further up; those going out
        // with it (a pooled object switched off) are left for their own switch-off instead of rebuilt for nothing.
        for (var i = 0; i < scratchColliders.Count; i++)
        {
            var c = scratchColliders[i];
            if (c.System == this && StaysOn(c)) Attach(c, FindBody(c));
        }
        scratchColliders.Clear();
    }

    /// <summary>An animation-driven body made dynamic (or kinematic again) swaps between query-only and simulated.</summary>
    internal void ChangeKind(Rigidbody rb)
    {
        if (rb.System != this || rb.QueryOnly == rb.WantsQueryOnly) return;
        scratchColliders.AddRange(rb.Colliders);
        for (var i = 0; i < scratchColliders.Count; i++) Detach(scratchColliders[i]);
        Disembody(rb);
        Embody(rb);
        for (var i = 0; i < scratchColliders.Count; i++) Attach(scratchColliders[i], rb);
        scratchColliders.Clear();
    }

    /// <summary>Gives a registered rigid body its Jitter2 body, or files it as query-only.</summary>
    private void Embody(Rigidbody rb)
    {
        if (rb.WantsQueryOnly)
        {
            rb.QueryOnly = true;
            return;
        }
        var parked = Unpark(rb);
        var body = parked ?? NewBody(rb);
        rb.Body = body;
        var t = rb.transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        rb.SyncedVersion = t.Version;
        rb.Index = bodies.Count;
        bodies.Add(rb);
        rb.ApplySettings();
        // It may have fallen asleep while parked; back on, it takes part from the next step as a new body would.
        parked?.SetActivationState(true);
    }

    /// <summary>Takes the Jitter2 body off a rigid body whose colliders are already detached.</summary>
    private void Disembody(Rigidbody rb)
    {
        if (rb.QueryOnly)
        {
            rb.QueryOnly = false;
            return;
        }
        rb.RememberState();
        Park(rb, rb.Body!);
        SwapRemove(bodies, rb.Index, static (x, i) => x.Index = i);
        rb.Index = -1;
        rb.Body = null;
    }

    private JBody NewBody(Rigidbody rb)
    {
        if (rb.AnimationDriven && ragdollBodies.Count > 0)
        {
            var spare = ragdollBodies.Pop();
            spare.Tag = rb;
            spare.SetActivationState(true);
            return spare;
        }
        var body = jitter.CreateRigidBody();
        JitterRoom.MakeWithIsland(body);
        body.Tag = rb;
        body.BeginCollide += beginCollide;
        return body;
    }

    /// <summary>
    /// A switched-off body keeps its Jitter2 body for the next switch-on, since pooled objects go off and on
    /// all the time and a new body costs an allocation each time. With its shapes gone it meets nothing, and
    /// kinematic at rest it stays put. Not static: a static body is sent to sleep and, when it is made to move
    /// again while still awake, is not woken in time for the next step.
    /// </summary>
    private void Park(Rigidbody rb, JBody body)
    {
        body.MotionType = MotionType.Kinematic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        rb.Parked = body;
        rb.ParkedIn = this;
    }

    private JBody? Unpark(Rigidbody rb)
    {
        if (rb.ParkedIn != this)
        {
            rb.ParkedIn?.FreeParked(rb);
            return null;
        }
        var body = rb.Parked!;
        rb.Parked = null;
        rb.ParkedIn = null;
        return body;
    }

    /// <summary>Frees the body a destroyed rigid body left parked.</summary>
    internal void FreeParked(Rigidbody rb)
    {
        if (rb.ParkedIn != this) return;
        var body = rb.Parked!;
        rb.Parked = null;
        rb.ParkedIn = null;
        if (jitter.IsDisposed) return;
        // A cleared-away figure's parts wait, shapeless and parked, to be the next fallen figure's.
        if (rb.AnimationDriven && ragdollBodies.Count < RagdollBodies)
        {
            body.Tag = null;
            ragdollBodies.Push(body);
            return;
        }
        body.BeginCollide -= beginCollide;
        jitter.Remove(body);
    }

    // Switch-offs reach children after their parent, so look at the whole chain rather than the cached state.
    private static bool StaysOn(Collider c)
    {
        if (!c.Enabled) return false;
        for (var t = c.transform; t != null; t = t.Parent)
            if (!t.gameObject.ActiveSelf || t.gameObject.IsDestroyed) return false;
        return true;
    }

    private void Reattach(Collider c)
    {
        if (c.System != this) return;
        var rb = FindBody(c);
        if (rb == c.Attached) return;
        Detach(c);
        Attach(c, rb);
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
