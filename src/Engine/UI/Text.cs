namespace Engine.UI;

/// <summary>A line or block of text inside its rectangle. Texts do not take touches unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Height of a line in reference units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Breaks lines at the rectangle's width instead of running past it.</summary>
    public bool Wrap { get; set; } = true;
}
