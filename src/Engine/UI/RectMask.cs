namespace Engine.UI;

/// <summary>Clips everything under this object to its rectangle, for drawing and for touches.</summary>
public sealed class RectMask : UiBehaviour
{
}
