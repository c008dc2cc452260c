/*
 * Draws the image and raw image graphics, textured or as plain rectangles. DrawImage settles
 * colour, texture and fitted rectangle first, then picks the radial, rotated or straight path.
 * Rectangles stay in engine coordinates, with y upwards, until ToScreen or Vertex flips them
 * against the height that Draw stored for the frame. Use only keeps the draw-call count, so it
 * goes before each draw and binds nothing itself.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Rect = Engine.UI.Rect;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private const int RadialSteps = 48;

    private void DrawImage(Image img, Rect rect, float angle, float alpha)
    {
        var colour = Colour(img, alpha);
        // An empty rectangle must stop here, because the fill below divides by its width and
        // height.
        if (colour.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        var tex = img.Texture == null ? (Texture2D?)null : textures.Get(img.Texture);
        // Fitting comes before the fill, so a partial fill is measured against the fitted picture
        // and not the whole control.
        if (tex is { } t && img.PreserveAspect) rect = Fit(rect, t.Width, t.Height);
        // Tested before the angle, so a radial fill is drawn upright whatever its angle; the test
        // below leaves out the other fills too.
        if (img.Type == ImageType.Filled && img.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(rect, img.FillAmount, tex, colour);
            return;
        }
        if (MathF.Abs(angle) > 0.01f && img.Type != ImageType.Filled)
        {
            DrawRotated(rect, angle, tex, colour);
            return;
        }
        var filled = img.FilledRect(rect);
        if (filled.Width <= 0f || filled.Height <= 0f) return;
        if (tex is { } texture)
        {
            // The filled part shows the matching part of the picture, not a squeezed whole.
            var uv = new Rect(0f, 0f, filled.Width / rect.Width, filled.Height / rect.Height);
            DrawTexture(texture, uv, filled, colour);
        }
        else
        {
            Use(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectangleRec(ToScreen(filled), colour);
        }
    }

    private void DrawRaw(RawImage raw, Rect rect, float alpha)
    {
        var colour = Colour(raw, alpha);
        if (colour.A == 0) return;
        if (raw.Texture == null)
        {
            Use(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectangleRec(ToScreen(rect), colour);
            return;
        }
        DrawTexture(textures.Get(raw.Texture), raw.UvRect, rect, colour);
    }

    /// <summary>Part <paramref name="uv"/> (0..1 from the bottom-left) of a texture whose row 0 is its bottom.</summary>
    private void DrawTexture(Texture2D tex, Rect uv, Rect dest, Raylib_cs.Color colour)
    {
        Use(tex.Id);
        // Raylib reads source rows from the top; a negative height flips our bottom-first rows.
        var src = new Rectangle(uv.X * tex.Width, (uv.Y + uv.Height) * tex.Height, uv.Width * tex.Width, -uv.Height * tex.Height);
        Raylib.DrawTexturePro(tex, src, ToScreen(dest), Vector2.Zero, 0f, colour);
    }

    /// <summary>A whole image turned about its centre; the model's angle is counter-clockwise, Raylib's clockwise on screen.</summary>
    private void DrawRotated(Rect rect, float angle, Texture2D? tex, Raylib_cs.Color colour)
    {
        var dest = ToScreen(rect);
        var origin = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
        // Raylib puts the origin point at dest's position and turns about it, so the position
        // moves to the centre: 100 by 40 at (10, 20) gets origin (50, 20) and position (60, 40).
        dest.X += origin.X;
        dest.Y += origin.Y;
        if (tex is { } t)
        {
            Use(t.Id);
            Raylib.DrawTexturePro(t, new Rectangle(0, t.Height, t.Width, -t.Height), dest, origin, -angle, colour);
        }
        else
        {
            Use(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectanglePro(dest, origin, -angle, colour);
        }
    }

    /// <summary>A clockwise sweep from the top around the centre, reaching the rectangle's edges.</summary>
    private void DrawRadial(Rect rect, float amount, Texture2D? tex, Raylib_cs.Color colour)
    {
        if (amount <= 0f) return;
        Use(tex?.Id ?? Rlgl.GetTextureIdDefault());
        var centre = rect.Center;
        // A full circle takes 48 triangles and a part its share, rounded up: 0.25 gives 12, 0.1
        // gives 5. The sweep is split evenly among them, so the last edge lands exactly on the
        // fill amount.
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        var sweep = amount * MathF.Tau;
        Rlgl.SetTexture(tex?.Id ?? Rlgl.GetTextureIdDefault());
        // Makes room for the whole fan, three vertices a triangle, before Begin.
        Rlgl.CheckRenderBatchLimit(steps * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var prev = EdgePoint(rect, 0f);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, sweep * i / steps);
            Vertex(rect, centre);
            Vertex(rect, prev);
            Vertex(rect, next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Finds where a ray from the centre meets the rectangle's edge; angle 0 points up and grows
    /// clockwise. The nearer of the side and top or bottom crossings wins: at 45 degrees in a 200
    /// by 100 rectangle they lie about 141 and 71 away, giving the offset (50, 50).
    /// </summary>
    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        // A ray along one axis never meets the sides parallel to it; the huge value leaves the
        // choice to the other axis and avoids dividing by zero.
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return rect.Center + d * MathF.Min(tx, ty);
    }

    private void Vertex(Rect rect, Vector2 p)
    {
        var uv = rect.ToNormalized(p);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    /// <summary>
    /// Scales by the tighter side and centres the rest: a 50 by 50 picture in 200 by 100 becomes
    /// 100 by 100, moved 50 to the right.
    /// </summary>
    private static Rect Fit(Rect r, int w, int h)
    {
        var scale = MathF.Min(r.Width / w, r.Height / h);
        var fw = w * scale;
        var fh = h * scale;
        return new Rect(r.X + (r.Width - fw) * 0.5f, r.Y + (r.Height - fh) * 0.5f, fw, fh);
    }
}
