/*
 * Get hands out the GPU copy of a texture, creating it on first request and rewriting its pixels
 * in place when the version stored beside it no longer matches.
 */
using Raylib_cs;
using ETexture = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Rendering;

/// <summary>GPU copies of engine textures, uploaded again when their pixels change.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    /// <summary>
    /// Keyed by object identity: two textures with equal pixels still get a copy each.
    /// </summary>
    private readonly Dictionary<ETexture, (Texture2D gpu, int version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(ETexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.version == texture.Version) return entry.gpu;
            // Overwrites the existing GPU texture at its first size, so the handle callers hold
            // stays valid.
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.gpu, p);
            uploaded[texture] = (entry.gpu, texture.Version);
            return entry.gpu;
        }
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            // Only borrows the pinned pixels; the upload copies them, so there is no image to
            // unload.
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) Raylib.UnloadTexture(gpu);
        uploaded.Clear();
    }
}
