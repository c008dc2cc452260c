using System.Numerics;
using Engine.Desktop.Input;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>F1: the binding table as the player sees it.</summary>
internal sealed class HelpOverlay
{
    private readonly string[] keys;
    private readonly string[] actions;

    public HelpOverlay()
    {
        var n = Bindings.Table.Length;
        keys = new string[n];
        actions = new string[n];
        for (var i = 0; i < n; i++)
        {
            keys[i] = Bindings.Describe(Bindings.Table[i]);
            actions[i] = Bindings.Table[i].Help;
        }
    }

    public bool Visible { get; set; }

    public void Draw(Fonts fonts, TextCache text, int width, int height)
    {
        if (!Visible) return;
        var size = Math.Clamp(height / 40f, 12f, 24f);
        var line = size * 1.3f;
        var boxH = line * (keys.Length + 2);
        var boxW = size * 40f;
        var x = (width - boxW) * 0.5f;
        var y = Math.Max(8f, (height - boxH) * 0.5f);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxW, boxH), 0.04f, 6, new Raylib_cs.Color(10, 14, 22, 220));
        text.Draw(fonts.Bold, "Controls", new Vector2(x + size, y + line * 0.4f), size * 1.1f, Raylib_cs.Color.White);
        for (var i = 0; i < keys.Length; i++)
        {
            var ly = y + line * (i + 1.5f);
            text.Draw(fonts.Bold, keys[i], new Vector2(x + size, ly), size, new Raylib_cs.Color(255, 214, 102, 255));
            text.Draw(fonts.Regular, actions[i], new Vector2(x + size * 12f, ly), size, Raylib_cs.Color.RayWhite);
        }
    }
}
