using Engine.Core;
using Engine.Desktop.Rendering;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Rect = Engine.UI.Rect;

namespace Engine.Desktop.Ui;

/// <summary>
/// Draws the UI model over the 3D view: canvases bottom first, images (plain, filled, radial),
/// raw images and texts, each clipped by the scroll views and masks above it.
/// </summary>
internal sealed partial class UiRenderer
{
    private static readonly Raylib_cs.Color FocusColour = new(255, 255, 255, 255);
    private static readonly Raylib_cs.Color FocusEdge = new(0, 0, 0, 220);
    private static readonly Raylib_cs.Color FocusWash = new(255, 255, 255, 46);

    private readonly GpuTextures textures;
    private readonly Fonts fonts;
    private readonly TextCache text;
    private readonly DrawStats stats;
    private readonly Dictionary<Text, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private Rect currentClip = Rect.Unbounded;
    private uint currentTexture;
    private int height;

    public UiRenderer(GpuTextures textures, Fonts fonts, TextCache text, DrawStats stats)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.text = text;
        this.stats = stats;
    }

    public void Draw(World world, int screenHeight)
    {
        var ui = world.FindSystem<UiSystem>();
        if (ui == null) return;
        height = screenHeight;
        var list = ui.BuildDrawList();
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        currentClip = Rect.Unbounded;
        currentTexture = uint.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Clip != currentClip) SetClip(item.Clip);
            switch (item.Graphic)
            {
                case Text t: DrawText(t, item.ScreenRect, item.Canvas.ScaleFactor, item.Alpha); break;
                case Image img: DrawImage(img, item.ScreenRect, item.Angle, item.Alpha); break;
                case RawImage raw: DrawRaw(raw, item.ScreenRect, item.Alpha); break;
            }
        }
        if (currentClip != Rect.Unbounded) Raylib.EndScissorMode();
        if (ui.FocusShown && ui.Focused != null) DrawFocus(ui.FocusRect);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// A white frame edged in black just outside the focused control, over a light wash of the control itself: no
    /// fill of the game's (orange, yellow) looks like it, and it reads on a yellow button as on a dark card.
    /// </summary>
    private void DrawFocus(Rect r)
    {
        var thickness = MathF.Max(3f, height / 200f);
        Use(Rlgl.GetTextureIdDefault());
        Raylib.DrawRectangleRec(ToScreen(r), FocusWash);
        var frame = ToScreen(new Rect(r.X - thickness * 2f, r.Y - thickness * 2f, r.Width + thickness * 4f, r.Height + thickness * 4f));
        var edge = MathF.Max(2f, thickness * 0.5f);
        var outer = new Raylib_cs.Rectangle(frame.X - edge, frame.Y - edge, frame.Width + edge * 2f, frame.Height + edge * 2f);
        var inner = new Raylib_cs.Rectangle(frame.X + thickness, frame.Y + thickness, frame.Width - thickness * 2f, frame.Height - thickness * 2f);
        Raylib.DrawRectangleLinesEx(outer, edge, FocusEdge);
        Raylib.DrawRectangleLinesEx(inner, edge, FocusEdge);
        Raylib.DrawRectangleLinesEx(frame, thickness, FocusColour);
    }

    /// <summary>A graphic's colour faded by the groups above it.</summary>
    private static Raylib_cs.Color Colour(Graphic g, float alpha)
    {
        var c = g.DrawColor;
        return RaylibFrame.ToRaylib(c.WithAlpha(c.A * alpha));
    }

    private void SetClip(Rect clip)
    {
        if (currentClip != Rect.Unbounded) Raylib.EndScissorMode();
        currentClip = clip;
        if (clip != Rect.Unbounded)
        {
            var top = height - (clip.Y + clip.Height);
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(top), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
        stats.DrawCalls++;
    }

    /// <summary>Counts a batch break when the texture in use changes.</summary>
    private void Use(uint textureId)
    {
        if (textureId == currentTexture) return;
        currentTexture = textureId;
        stats.DrawCalls++;
    }

    /// <summary>An engine rectangle (pixels from the bottom-left) in Raylib's top-left screen frame.</summary>
    private Rectangle ToScreen(Rect r) => new(r.X, height - r.Y - r.Height, r.Width, r.Height);
}
