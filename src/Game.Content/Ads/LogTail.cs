using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Content.Ads;

/// <summary>Shows the last lines of the log on a text, so the test screen tells what the mediation is doing.</summary>
public sealed class LogTail : Component
{
    public Text? Target;
    public int Lines = 12;

    private readonly Queue<string> recent = new();
    private bool dirty;

    protected override void OnEnable() => Log.LineWritten += Add;

    protected override void OnDisable() => Log.LineWritten -= Add;

    private void Add(LogLine line)
    {
        lock (recent)
        {
            recent.Enqueue(line.ToString());
            while (recent.Count > Lines) recent.Dequeue();
            dirty = true;
        }
    }

    protected override void Update()
    {
        if (!dirty || Target == null) return;
        lock (recent)
        {
            Target.Value = string.Join('\n', recent);
            dirty = false;
        }
    }
}
