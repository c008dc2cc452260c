namespace Engine.UI;

/// <summary>
/// One graphic to draw: where, under which canvas, clipped to which screen rectangle (pixels), turned by how
/// many degrees (counter-clockwise, summed from its objects' z rotations) about its pivot, faded by the
/// groups above it, whether it can take a touch and whether the navigation focus may land on it.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Rect ScreenRect, Rect Clip, float Angle, float Alpha, bool Hits, bool Navigable);
