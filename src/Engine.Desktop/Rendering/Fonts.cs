/*
 * Walks a list of font paths for each of two weights and keeps the first that loads, with its
 * glyphs baked into a texture atlas. Loading and unloading go through Raylib's graphics context,
 * so construct this after the window opens and dispose it before the window closes. A flag per
 * weight records whether that font was loaded here, which decides both the fallback and what gets
 * unloaded.
 */
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The window's TrueType font: the DejaVu Sans shipped with the game, else a system font, else Raylib's own.</summary>
internal sealed class Fonts : IDisposable
{
    private const int AtlasSize = 64;

    /// <summary>
    /// Must stay above the candidate arrays: static initialisers run in textual order, and
    /// Path.Combine throws on a null path.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    private static readonly string[] RegularCandidates =
    [
        Path.Combine(Shipped, "DejaVuSans.ttf"),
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
        Path.Combine(Shipped, "DejaVuSans-Bold.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    private readonly bool ownRegular, ownBold;

    public Fonts()
    {
        (Regular, ownRegular) = Load(RegularCandidates);
        (Bold, ownBold) = Load(BoldCandidates);
        // Without a bold file, bold text uses the regular face. ownBold stays false, so Dispose
        // does not unload the shared font twice.
        if (!ownBold) Bold = Regular;
        if (!ownRegular) Log.Warning("The game's font is missing and no system TrueType font was found; using Raylib's built-in font.");
    }

    public Font Regular { get; }
    public Font Bold { get; }

    private static (Font, bool) Load(string[] candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return (font, true);
        }
        // False marks Raylib's built-in font, which Raylib owns and frees itself.
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Printable Latin-1 and the common typographic marks; the atlas is rendered large and scaled down smoothly.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        // Skips 127 to 159, which are control codes without glyphs. With the 13 marks below, the
        // atlas covers 95 + 96 + 13 = 204 code points.
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (ownRegular) Raylib.UnloadFont(Regular);
        if (ownBold) Raylib.UnloadFont(Bold);
    }
}
