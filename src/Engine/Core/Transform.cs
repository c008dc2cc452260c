using System.Numerics;
using Engine.Maths;

namespace Engine.Core;

/// <summary>Position, rotation and scale of an object relative to its parent, with cached world values.</summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new();

    // Changes are stamped from one counter that only rises, and a transform's version is the newest stamp on
    // its chain of ancestors: a change costs one stamp however many descendants hang below, and a read finds
    // out what moved by looking up the chain (once, while nothing anywhere changes).
    private static int clock;
    private int stamp;
    private int version;
    private int versionAt = -1;
    private int cachedVersion = -1;
    // The matrix is built only when read: a leaf that moves every frame (a figure's hit box) is asked for
    // its position and turn, and nothing below it needs its matrix.
    private int matrixVersion = -1;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;

    /// <summary>Grows on every change of this transform or an ancestor; lets physics and renderers skip unchanged objects.</summary>
    public int Version
    {
        get
        {
            var now = Volatile.Read(ref clock);
            if (versionAt == now) return version;
            version = parent == null ? stamp : Math.Max(stamp, parent.Version);
            versionAt = now;
            return version;
        }
    }

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public Transform Root => parent == null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rot.ToEuler(localRotation);
        set => LocalRotation = Rot.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            if (parent == null) localPosition = value;
            else localPosition = parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            value = Quaternion.Normalize(value);
            localRotation = parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rot.ToEuler(Rotation);
        set => Rotation = Rot.Euler(value);
    }

    public Vector3 LossyScale { get { Refresh(); return lossyScale; } }
    public Matrix4x4 LocalToWorld { get { RefreshMatrix(); return localToWorld; } }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vec.Forward, Rotation);
        set => Rotation = Rot.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vec.Right, Rotation);
    public Vector3 Up => Vector3.Transform(Vec.Up, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{gameObject.Name}' under its own descendant.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
            MarkDirty();
            Rotation = rot;
            Position = pos;
        }
        else MarkDirty();
        gameObject.OnParentChanged();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates by Euler degrees, about local axes by default.</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = Rot.Euler(euler);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Rot.AngleAxis(degrees, axis);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vec.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > Mathx.Epsilon) Rotation = Rot.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Finds a descendant by name; a path with '/' walks one level per segment.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.gameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    // Worlds of parallel tests share the counter, so it is raised atomically.
    private void MarkDirty() => stamp = Interlocked.Increment(ref clock);

    private void Refresh()
    {
        var v = Version;
        if (v == cachedVersion) return;
        if (parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            worldPosition = Vector3.Transform(localPosition, parent.LocalToWorld);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            lossyScale = parent.LossyScale * localScale;
        }
        cachedVersion = v;
    }

    private void RefreshMatrix()
    {
        var v = Version;
        if (v == matrixVersion) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = parent == null ? local : local * parent.LocalToWorld;
        matrixVersion = v;
    }
}
