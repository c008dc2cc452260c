using System.Numerics;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>
/// The window's last screen after a fault (what happened and where the report is), or its only screen when the game
/// refuses to start: shown until the player closes it.
/// </summary>
internal static class FaultScreen
{
    private const double MaxWaitSeconds = 60;

    /// <summary>
    /// Shows the message; with <paramref name="wait"/> false (a counted run) it is drawn once and left.
    /// <paramref name="drawn"/> runs once the first picture is drawn, before it is shown (a screenshot of it).
    /// </summary>
    public static void Show(Fonts fonts, TextCache text, string message, bool wait, Action? drawn = null)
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
                var font = i == 0 ? fonts.Bold : fonts.Regular;
                var lineSize = i == 0 ? size * 1.3f : size;
                foreach (var part in Wrap(text, font, i < lines.Length - 1 ? lines[i] + "." : lines[i], lineSize, w * 0.84f))
                {
                    text.Draw(font, part, new Vector2(w * 0.08f, y), lineSize, i == 0 ? new Raylib_cs.Color(242, 162, 58, 255) : Raylib_cs.Color.RayWhite);
                    y += lineSize * 1.35f;
                }
                y += size * 0.65f;
            }
            if (wait) text.Draw(fonts.Regular, "Press any key to close.", new Vector2(w * 0.08f, y + size), size, Raylib_cs.Color.Gray);
            drawn?.Invoke();
            drawn = null;
            Raylib.EndDrawing();
        }
        while (wait && !Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left)
               && Raylib.GetTime() - start < MaxWaitSeconds);
    }

    /// <summary>The sentence in lines that fit <paramref name="width"/>, broken between words (a path longer than that stays whole).</summary>
    private static List<string> Wrap(TextCache text, Raylib_cs.Font font, string sentence, float size, float width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in sentence.Split(' '))
        {
            var longer = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && text.Measure(font, longer, size).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else current = longer;
        }
        if (current.Length > 0) lines.Add(current);
        return lines;
    }
}
