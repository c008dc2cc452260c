namespace Engine.Desktop.Ui;

/// <summary>A text broken into lines for one width and size; rebuilt only when any of them changes.</summary>
internal sealed class TextLayout
{
    public string Source = "";
    public float Width = -1f;
    public float Size = -1f;
    public bool Bold;
    public bool Wrap;
    public readonly List<string> Lines = new();
    public readonly List<float> LineWidths = new();

    public bool Matches(string value, float width, float size, bool bold, bool wrap) =>
        ReferenceEquals(Source, value) && Width == width && Size == size && Bold == bold && Wrap == wrap;
}
