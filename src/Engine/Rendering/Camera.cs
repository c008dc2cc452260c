using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// A view into the world. Cameras draw in order of <see cref="Depth"/>, each only the layers in its
/// <see cref="CullingMask"/>; a weapon camera with a higher depth and <see cref="CameraClearFlags.DepthOnly"/>
/// draws the held weapon over the world with its own field of view.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;

    /// <summary>Bit per layer; a renderer is drawn when its object's layer bit is set.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The enabled camera tagged "MainCamera" in the current world, or null.</summary>
    public static Camera? Main => World.HasCurrent ? RenderRegistry.Of(World.Current).MainCamera : null;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public static float Aspect
    {
        get
        {
            var h = Device.ScreenHeight;
            return h > 0 ? (float)Device.ScreenWidth / h : 1f;
        }
    }

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderRegistry.Of(gameObject.World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(gameObject.World).Remove(this);

    /// <summary>
    /// Screen position in pixels from the bottom-left; z is the distance in front of the camera
    /// (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Device.ScreenWidth, v.Y * Device.ScreenHeight, v.Z);
    }

    /// <summary>As <see cref="WorldToScreenPoint"/> in 0..1 across the screen.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.Position, Quaternion.Inverse(transform.Rotation));
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var x = local.X / (z * tan * Aspect);
        var y = local.Y / (z * tan);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, local.Z);
    }

    /// <summary>The ray from the near plane through a screen pixel (from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var w = Math.Max(1, Device.ScreenWidth);
        var h = Math.Max(1, Device.ScreenHeight);
        return ViewportPointToRay(new Vector2(pixel.X / w, pixel.Y / h));
    }

    /// <summary>The ray from the near plane through a viewport point (0..1 from the bottom-left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        var rot = transform.Rotation;
        var dir = Vector3.Transform(local, rot);
        return new Ray(transform.Position + dir * Near, Vector3.Normalize(dir));
    }
}
