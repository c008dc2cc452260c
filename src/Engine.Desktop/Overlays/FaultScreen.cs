using System.Numerics;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>The window's last screen after a fault: what happened and where the report is, until the player closes it.</summary>
internal static class FaultScreen
{
    private const double MaxWaitSeconds = 60;

    /// <summary>Shows the message; with <paramref name="wait"/> false (a counted run) it is drawn once and left.</summary>
    public static void Show(Fonts fonts, TextCache text, string message, bool wait)
    {
        var lines = message.Split(". ", StringSplitOptions.RemoveEmptyEntries);
        var start = Raylib.GetTime();
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(16, 21, 31, 255));
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            var size = Math.Clamp(h / 30f, 14f, 30f);
            var y = h * 0.3f;
            for (var i = 0; i < lines.Length; i++)
            {
                var line = i < lines.Length - 1 ? lines[i] + "." : lines[i];
                text.Draw(i == 0 ? fonts.Bold : fonts.Regular, line, new Vector2(w * 0.08f, y), i == 0 ? size * 1.3f : size,
                    i == 0 ? new Raylib_cs.Color(242, 162, 58, 255) : Raylib_cs.Color.RayWhite);
                y += size * 2f;
            }
            if (wait) text.Draw(fonts.Regular, "Press any key to close.", new Vector2(w * 0.08f, y + size), size, Raylib_cs.Color.Gray);
            Raylib.EndDrawing();
        }
        while (wait && !Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left)
               && Raylib.GetTime() - start < MaxWaitSeconds);
    }
}
