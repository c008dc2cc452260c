using System.Numerics;
using Engine.Core;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class Scene
{
    /// <summary>A static box of the given size centred at <paramref name="at"/>, sized through the object's scale as level geometry is.</summary>
    public static GameObject Box(this TestWorld w, string name, Vector3 at, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var o = w.Create(name);
        o.Layer = layer;
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
        return o;
    }

    public static GameObject Floor(this TestWorld w, float y = 0f) => w.Box("floor", new Vector3(0, y - 0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>A loose ball; <paramref name="bodyFirst"/> adds the body before the collider, as pooled casings are built.</summary>
    public static GameObject Ball(this TestWorld w, string name, Vector3 at, float radius = 0.5f, float mass = 1f, bool bodyFirst = false)
    {
        var o = w.Create(name);
        o.Transform.Position = at;
        if (bodyFirst) o.AddComponent<Rigidbody>(r => r.Mass = mass);
        o.AddComponent<SphereCollider>(c => c.Radius = radius);
        if (!bodyFirst) o.AddComponent<Rigidbody>(r => r.Mass = mass);
        return o;
    }

    public static CharacterController Mover(this TestWorld w, Vector3 at)
    {
        var o = w.Create("player");
        o.Transform.Position = at;
        o.AddComponent<PhysicsProbe>();
        return o.AddComponent<CharacterController>(c => c.Center = new Vector3(0, 1, 0));
    }

    /// <summary>Moves like a player script: gravity while airborne, a frame at a time.</summary>
    public static void Walk(this TestWorld w, CharacterController cc, Vector3 horizontalSpeed, float seconds)
    {
        var vy = 0f;
        var frames = (int)MathF.Ceiling(seconds / TestWorld.Frame);
        for (var i = 0; i < frames; i++)
        {
            vy = cc.IsGrounded ? -1f : vy - 9.81f * TestWorld.Frame;
            cc.Move((horizontalSpeed + new Vector3(0, vy, 0)) * TestWorld.Frame);
            w.Step();
        }
    }
}
