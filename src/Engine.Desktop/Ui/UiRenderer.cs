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
    private static readonly Raylib_cs.Color FocusColour = new(255, 210, 74, 255);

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

    /// <summary>A bright frame just outside the focused control, thick enough to read on any card colour.</summary>
    private void DrawFocus(Rect r)
    {
        var thickness = MathF.Max(3f, height / 240f);
        var frame = ToScreen(new Rect(r.X - thickness * 1.5f, r.Y - thickness * 1.5f, r.Width + thickness * 3f, r.Height + thickness * 3f));
        Use(Rlgl.GetTextureIdDefault());
        Raylib.DrawRectangleLinesEx(frame, thickness + 2f, new Raylib_cs.Color(0, 0, 0, 160));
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
