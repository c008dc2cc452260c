using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The 3D view drawn smaller than the window and stretched over it with filtering: fill costs fall with the square of the scale.</summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D target;

    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            // Filtering at the picture's edge must not reach round to the opposite edge.
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Back to the window, and the picture over all of it; blending is off, so see-through pixels of the picture cannot let the window show through.</summary>
    public void End(int width, int height)
    {
        Raylib.EndTextureMode();
        var t = target.Texture;
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative height flips the picture upright.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();
}
