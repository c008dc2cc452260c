using System.Numerics;
using Engine.Core;
using Engine.Desktop.Rendering.Effects;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The fight's drawn-only dressing: muzzle stars, impact particles and marks, blasts, struck figures'
/// flinches, and the view's kick and shake laid over the cameras. The game only reports moments through its <see cref="EffectFeed"/>;
/// all the state lives here, in fixed pools.
/// </summary>
internal sealed unsafe partial class SceneRenderer
{
    private readonly EffectScene fx = new();
    private Texture2D fxAtlas;
    private ECamera? fxMain;
    private float fxTime = float.NaN;

    // Set once a frame: drawn poses are looked at only while some figure flinches.
    private bool posing;

    /// <summary>The effects' state, for measuring.</summary>
    public EffectScene Effects => fx;

    /// <summary>Takes the frame's events and moves the effects on by the game time that passed.</summary>
    private void AdvanceEffects(World world, RenderRegistry reg)
    {
        var main = reg.MainCamera ?? (cameraOrder.Count > 0 ? cameraOrder[0] : null);
        // A new scene (or a level started over) brings its own camera: what was drawn in the last one goes.
        if (!ReferenceEquals(main, fxMain))
        {
            fx.Clear();
            fxMain = main;
        }
        var now = world.Clock.Time;
        var dt = float.IsNaN(fxTime) ? 0f : Math.Clamp(now - fxTime, 0f, 0.1f);
        fxTime = now;
        var eye = main != null ? main.transform.Position : Vector3.Zero;
        fx.Take(EffectFeed.Of(world), eye, now);
        fx.Step(dt);
        posing = fx.Posing(now);
    }

    /// <summary>The rotation a camera is drawn with: the world's cameras kick and shake, the held gun's only shakes.</summary>
    private Quaternion DrawnRotation(ECamera cam, out Vector3 eyeShift)
    {
        var t = cam.transform;
        var m = fx.Motion;
        if (cam.ClearFlags != CameraClearFlags.DepthOnly)
        {
            eyeShift = Vector3.Zero;
            return t.Rotation * m.World;
        }
        // The gun comes back at the eye and tips up: the gun's camera moves forward and tips down.
        var rotation = t.Rotation * m.Held * Engine.Maths.Rot.Euler(m.HeldTip, 0f, 0f);
        eyeShift = t.Forward * m.HeldBack;
        return rotation;
    }

    private void DrawEffects(RenderRegistry reg, ECamera cam, in ViewVolume view, Quaternion rotation, Vector3 eye)
    {
        if (fxAtlas.Id == 0) fxAtlas = LoadFxAtlas();
        var world = cam.ClearFlags != CameraClearFlags.DepthOnly;
        Rlgl.DisableDepthMask();
        if (world)
        {
            DrawMarks(view);
            DrawFxParticles(view, rotation, eye, additive: false);
            DrawFxParticles(view, rotation, eye, additive: true);
        }
        DrawFlares(reg.Flares, cam, rotation, eye);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private void DrawMarks(in ViewVolume view)
    {
        var now = fxTime;
        var any = false;
        foreach (ref readonly var d in fx.Marks.Items)
        {
            if (d.Life <= 0f) continue;
            var k = d.Strength * d.Fade(now);
            if (k <= 0f || !view.Sees(d.Position, (d.Right + d.Up).Length())) continue;
            if (!any)
            {
                // Marks darken what is under them: the surface keeps its own light and fog.
                Rlgl.SetBlendMode(BlendMode.Multiplied);
                Rlgl.SetTexture(fxAtlas.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            Rlgl.CheckRenderBatchLimit(4);
            var c = d.Tint * k;
            Rlgl.Color4f(c.X, c.Y, c.Z, k);
            var uv = FxAtlas.Rect(d.Cell);
            Quad(d.Position, d.Right, d.Up, uv);
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Stats.DrawCalls++;
    }

    private void DrawFxParticles(in ViewVolume view, Quaternion rotation, Vector3 eye, bool additive)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var any = false;
        var drawn = 0;
        foreach (ref readonly var p in fx.Particles.Items)
        {
            if (!p.Showing || p.Additive != additive) continue;
            var t = p.T;
            var size = p.Size + (p.EndSize - p.Size) * t;
            if (!view.Sees(p.Position, size + p.Stretch * p.Velocity.Length())) continue;
            if (!any)
            {
                Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.AlphaPremultiply);
                Rlgl.SetTexture(fxAtlas.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            Rlgl.CheckRenderBatchLimit(4);
            var c = Vector4.Lerp(p.Color, p.EndColor, t);
            // The atlas is premultiplied: blended colour carries its own alpha, added light carries it as brightness.
            Rlgl.Color4f(c.X * c.W, c.Y * c.W, c.Z * c.W, additive ? 1f : c.W);
            var h = size * 0.5f;
            var r = right * h;
            var u = up * h;
            if (p.Stretch > 0f)
            {
                var toEye = eye - p.Position;
                var across = p.Velocity - toEye * (Vector3.Dot(p.Velocity, toEye) / MathF.Max(toEye.LengthSquared(), 1e-6f));
                var speed = across.Length();
                if (speed > 1e-3f)
                {
                    var axis = across / speed;
                    r = axis * (h + speed * p.Stretch);
                    u = Vector3.Normalize(Vector3.Cross(axis, toEye)) * h;
                }
            }
            var at = p.Position;
            // A flash is brought toward the eye so the ground and walls it sits in do not cut it in half.
            if (p.Cell is FxCell.Star or FxCell.Star2)
            {
                var toEye = eye - at;
                var d = toEye.Length();
                if (d > 1e-3f) at += toEye / d * MathF.Min(h, d * 0.5f);
            }
            Quad(at, r, u, FxAtlas.Rect(p.Cell));
            drawn++;
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Stats.DrawCalls++;
        Stats.Particles += drawn;
    }

    /// <summary>Each muzzle star facing the eye, turned and sized differently at every showing.</summary>
    private void DrawFlares(IReadOnlyList<Flare> flares, ECamera cam, Quaternion rotation, Vector3 eye)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var any = false;
        for (var i = 0; i < flares.Count; i++)
        {
            var f = flares[i];
            if (!cam.Draws(f.gameObject.Layer)) continue;
            if (!any)
            {
                Rlgl.SetBlendMode(BlendMode.Additive);
                Rlgl.SetTexture(fxAtlas.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            Rlgl.CheckRenderBatchLimit(8);
            var seed = (uint)f.Shows * 2654435761u;
            var spin = (seed & 1023) / 1023f * MathF.PI * 2f;
            var scale = 0.8f + ((seed >> 10) & 255) / 255f * 0.45f;
            var (sin, cos) = MathF.SinCos(spin);
            var h = f.Size * 0.5f * scale;
            var r = (right * cos + up * sin) * h;
            var u = (up * cos - right * sin) * h;
            var at = f.transform.Position;
            // Brought a little toward the eye so the barrel it leaves does not cut it.
            var toEye = eye - at;
            if (toEye.LengthSquared() > 1e-6f) at += Vector3.Normalize(toEye) * MathF.Min(h * 0.5f, toEye.Length() * 0.3f);
            var c = f.Color;
            Rlgl.Color4f(c.R, c.G, c.B, 1f);
            Quad(at, r, u, FxAtlas.Rect((seed >> 18 & 1) == 0 ? FxCell.Star : FxCell.Star2));
            Rlgl.Color4f(1f, 0.95f, 0.85f, 1f);
            Quad(at, right * h * 0.45f, up * h * 0.45f, FxAtlas.Rect(FxCell.Dot));
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Stats.DrawCalls++;
    }

    private static void Quad(Vector3 at, Vector3 r, Vector3 u, Vector4 uv)
    {
        Corner(at - r - u, uv.X, uv.W);
        Corner(at + r - u, uv.Z, uv.W);
        Corner(at + r + u, uv.Z, uv.Y);
        Corner(at - r + u, uv.X, uv.Y);
    }

    private static Texture2D LoadFxAtlas()
    {
        var pixels = FxAtlas.Paint();
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = FxAtlas.Width, Height = FxAtlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
