using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The surface atlas on the GPU. It is painted on a worker thread as the renderer starts, so the first
/// frames come up at once in plain colours and surfaces gain their texture a few frames later.
/// </summary>
internal sealed unsafe class SurfaceTextures : IDisposable
{
    private readonly Task<byte[]> painting = Task.Run(SurfaceAtlas.Paint);
    private Texture2D atlas;
    private bool failed;

    /// <summary>Whether the atlas is on the GPU; until then surfaces draw untextured.</summary>
    public bool Ready => atlas.Id != 0 || TryUpload();

    public uint Id => atlas.Id;

    private bool TryUpload()
    {
        if (!painting.IsCompleted || failed) return false;
        if (!painting.IsCompletedSuccessfully)
        {
            failed = true;
            Log.Warning($"The surface textures could not be painted ({painting.Exception?.GetBaseException().Message}); surfaces stay in plain colours.");
            return false;
        }
        var pixels = painting.Result;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = SurfaceAtlas.Size, Height = SurfaceAtlas.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            atlas = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref atlas);
        Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(atlas, TextureWrap.Clamp);
        return atlas.Id != 0;
    }

    public void Dispose()
    {
        if (atlas.Id != 0) Raylib.UnloadTexture(atlas);
        atlas = default;
    }
}
