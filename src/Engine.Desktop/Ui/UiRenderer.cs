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
                case Text t: DrawText(t, item.ScreenRect, item.Canvas.ScaleFactor); break;
                case Image img: DrawImage(img, item.ScreenRect, item.Angle); break;
                case RawImage raw: DrawRaw(raw, item.ScreenRect); break;
            }
        }
        if (currentClip != Rect.Unbounded) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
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
