namespace Engine.UI;

/// <summary>One graphic to draw: where, under which canvas, clipped to which screen rectangle (pixels).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Rect ScreenRect, Rect Clip);
