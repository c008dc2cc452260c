/*
 * Draws and presents one whole frame with its own BeginDrawing and EndDrawing, so call it outside
 * any other drawing pair, once the window and fonts exist.
 */
using System.Numerics;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>The window's first picture, drawn while the first scene is built: the game's name on its backdrop.</summary>
internal static class StartingFrame
{
    public static void Draw(Fonts fonts, TextCache text, string title)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(16, 21, 31, 255));
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var size = Math.Clamp(h / 10f, 24f, 120f);
        var name = title.ToUpperInvariant();
        var width = text.Measure(fonts.Bold, name, size).X;
        text.Draw(fonts.Bold, name, new Vector2((w - width) * 0.5f, h * 0.42f - size * 0.5f), size, new Raylib_cs.Color(242, 244, 248, 255));
        // The bar along the bottom edge is 1/120 of the height, 6 pixels at 720, and never thinner
        // than 2.
        Raylib.DrawRectangle(0, h - Math.Max(2, h / 120), w, Math.Max(2, h / 120), new Raylib_cs.Color(242, 162, 58, 255));
        Raylib.EndDrawing();
    }
}
