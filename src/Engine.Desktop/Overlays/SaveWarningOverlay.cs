using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Persistence;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>A small note at the foot of every screen while the player's progress cannot be written; the HUD's panels sit along the top.</summary>
internal sealed class SaveWarningOverlay
{
    public const string Text = "PROGRESS NOT SAVED";

    private static readonly Color Back = new(20, 16, 10, 210);
    private static readonly Color Edge = new(232, 168, 48, 255);

    public void Draw(Fonts fonts, TextCache text, int screenWidth, int screenHeight)
    {
        if (!Prefs.ProgressNotSaved) return;
        var size = MathF.Max(15f, screenHeight / 40f);
        var measured = text.Measure(fonts.Regular, Text, size);
        var pad = size * 0.55f;
        var w = measured.X + pad * 3 + size * 0.5f;
        var h = size + pad * 1.2f;
        var box = new Rectangle((screenWidth - w) / 2f, screenHeight - h - size * 0.5f, w, h);
        Raylib.DrawRectangleRounded(box, 0.35f, 6, Back);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.35f, 6, 1.5f, Edge);
        // A warning dot ahead of the words, readable without colour too.
        Raylib.DrawCircleV(new Vector2(box.X + pad + size * 0.25f, box.Y + h / 2f), size * 0.25f, Edge);
        text.Draw(fonts.Regular, Text, new Vector2(box.X + pad * 2 + size * 0.5f, box.Y + (h - measured.Y) / 2f), size, Edge);
    }
}
