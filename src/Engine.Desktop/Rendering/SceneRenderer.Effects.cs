/*
 * Draws particles as quads facing the camera and lines as flat ribbons, building their vertices on
 * the CPU at each call. Both paths end in Corner, which feeds Rlgl's current batch, so texture,
 * blend and depth-mask state has to be set around that batch. DrawParticles thins and culls
 * particles one by one, while DrawLines passes each segment to Ribbon, which clips and narrows it
 * near the eye. Both add to the shared Stats.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    private readonly Texture2D particleTexture;

    /// <summary>Each particle a quad turned to the camera, soft-edged, in one batch per system.</summary>
    private void DrawParticles(IReadOnlyList<ParticleSystem> systems, ECamera cam, in ViewVolume view, Quaternion cameraRotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        // Particles are still depth-tested but write no depth, so overlapping soft quads do not
        // cut holes in each other.
        Rlgl.DisableDepthMask();
        for (var s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (ps.ParticleCount == 0 || !cam.Draws(ps.gameObject.Layer)) continue;
            Rlgl.SetBlendMode(ps.Additive ? BlendMode.Additive : BlendMode.Alpha);
            // Four vertices per particle is the upper bound, reserved before thinning and culling
            // are known.
            Rlgl.CheckRenderBatchLimit(ps.ParticleCount * 4);
            Rlgl.SetTexture(particleTexture.Id);
            Rlgl.Begin(DrawMode.Quads);
            var drawn = 0;
            // The preset's share of particles: every one on HIGH, every other on LOW.
            var share = 1f - preset.ParticleShare;
            foreach (ref readonly var p in ps.Particles)
            {
                // A running total spreads the skipped particles evenly. With a share of 0.75 it
                // starts at 0.25 and goes 1.0 (draw), 0.75 (skip), 1.5 (draw), 1.25 (draw), then
                // repeats: three in four. It runs before the view test, so turning the camera does
                // not change which are picked.
                share += preset.ParticleShare;
                if (share < 1f) continue;
                share -= 1f;
                var size = ps.SizeOf(p);
                if (!view.Sees(p.Position, size)) continue;
                var c = RaylibFrame.ToRaylib(ps.ColorOf(p));
                var h = size * 0.5f;
                var r = right * h;
                var u = up * h;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(p.Position - r - u, 0f, 1f);
                Corner(p.Position + r - u, 1f, 1f);
                Corner(p.Position + r + u, 1f, 0f);
                Corner(p.Position - r + u, 0f, 0f);
                drawn++;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            // Flushed here because queued quads would otherwise be drawn after the depth mask is
            // back on.
            Rlgl.DrawRenderBatchActive();
            Stats.DrawCalls++;
            Stats.Particles += drawn;
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The texture coordinate comes first: Vertex3f stores the vertex with whatever coordinate
        // and colour are current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // A ribbon's width is in metres, so a shot ending at the eye would fill the screen:
    // the part nearer than LineNearClip is cut off and each end is kept under LineMaxSlope of its depth.
    private const float LineNearClip = 0.3f;
    private const float LineMaxSlope = 0.003f;

    /// <summary>Lines as flat ribbons turned towards the eye, all in one batch.</summary>
    private void DrawLines(IReadOnlyList<LineRenderer> lines, ECamera cam, Vector3 eye)
    {
        var forward = cam.transform.Forward;
        var clip = MathF.Max(LineNearClip, cam.Near * 2f);
        var any = false;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (!cam.Draws(line.gameObject.Layer) || line.Width <= 0f) continue;
            // The batch opens at the first visible line, so a frame without any costs no draw
            // call.
            if (!any)
            {
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            var c = RaylibFrame.ToRaylib(line.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var half = line.Width * 0.5f;
            var a = line.GetWorldPoint(0);
            for (var i = 1; i < line.PointCount; i++)
            {
                var b = line.GetWorldPoint(i);
                Ribbon(a, b, eye, forward, clip, half);
                a = b;
            }
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Stats.DrawCalls++;
    }

    private static void Ribbon(Vector3 a, Vector3 b, Vector3 eye, Vector3 forward, float clip, float half)
    {
        var da = Vector3.Dot(a - eye, forward);
        var db = Vector3.Dot(b - eye, forward);
        if (da < clip && db < clip) return;
        // The cut end moves along the segment to the clip depth: depths 0.1 and 1.1 with clip 0.3
        // give t = 0.2. The ends lie on opposite sides of clip, so the divisor is not zero.
        if (da < clip) { a = Vector3.Lerp(a, b, (clip - da) / (db - da)); da = clip; }
        else if (db < clip) { b = Vector3.Lerp(a, b, (da - clip) / (da - db)); db = clip; }
        var side = Vector3.Cross(b - a, eye - a);
        // A segment of no length, or one pointing straight at the eye, has no sideways direction,
        // and normalizing it would give NaN.
        if (side.LengthSquared() <= 1e-12f) return;
        side = Vector3.Normalize(side);
        // Each end is capped by its own depth: at 1 m the half-width is at most 3 mm, so a 0.1 m
        // line reaches full width only beyond about 16.7 m.
        var sa = side * MathF.Min(half, da * LineMaxSlope);
        var sb = side * MathF.Min(half, db * LineMaxSlope);
        Corner(a - sa, 0f, 0f);
        Corner(b - sb, 1f, 0f);
        Corner(b + sb, 1f, 1f);
        Corner(a + sa, 0f, 1f);
    }

    /// <summary>A white dot fading to clear at its rim, the look of every particle.</summary>
    private static Texture2D MakeSoftDot()
    {
        const int size = 32;
        // The rim is clear white rather than clear black, so filtering does not darken the edge.
        var image = Raylib.GenImageGradientRadial(size, size, 0.15f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }
}
