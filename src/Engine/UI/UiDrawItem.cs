namespace Engine.UI;

/// <summary>
/// One graphic to draw: where, under which canvas, clipped to which screen rectangle (pixels), and
/// turned by how many degrees (counter-clockwise, summed from its objects' z rotations) about its pivot.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Rect ScreenRect, Rect Clip, float Angle);
