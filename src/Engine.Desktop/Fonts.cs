/*
 * Picks the window's regular and bold fonts once, at construction, by trying fixed system paths in
 * order and taking the first that loads. Loading uploads a glyph atlas to the GPU, so the Raylib
 * window must already be open. Each font carries a flag saying whether it was loaded here, and
 * Dispose unloads by those flags.
 */
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window's TrueType font: DejaVu Sans or another free system font, else Raylib's own.</summary>
internal sealed class Fonts : IDisposable
{
    private const int AtlasSize = 64;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    /// <summary>
    /// True only for a font loaded from a file here, which Dispose must then unload.
    /// </summary>
    private readonly bool ownRegular, ownBold;

    public Fonts()
    {
        (Regular, ownRegular) = Load(RegularCandidates);
        (Bold, ownBold) = Load(BoldCandidates);
        // Bold then shares Regular's texture while ownBold stays false, so Dispose frees it once.
        if (!ownBold) Bold = Regular;
        if (!ownRegular) Log.Warning("No TrueType font found in the system folders; using Raylib's built-in font.");
    }

    public Font Regular { get; }
    public Font Bold { get; }

    private static (Font, bool) Load(string[] candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            // Latin-1 covers the game's texts; the atlas is rendered large and scaled down smoothly.
            var codepoints = new int[224];
            // 224 entries from 32 give the codepoints 32 (space) to 255.
            for (var i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            // Texture id 0 means no atlas reached the GPU, so the next path is tried.
            if (font.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return (font, true);
        }
        // False keeps Dispose away from the built-in font, which belongs to Raylib.
        return (Raylib.GetFontDefault(), false);
    }

    public void Dispose()
    {
        if (ownRegular) Raylib.UnloadFont(Regular);
        if (ownBold) Raylib.UnloadFont(Bold);
    }
}
