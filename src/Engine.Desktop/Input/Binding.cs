using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>One row of the binding table: what keys, mouse buttons or the wheel do, and how the help overlay says it.</summary>
public sealed record Binding(string Name, BindingKind Kind, KeyboardKey[] Keys, string Help)
{
    public MouseButton[] MouseButtons { get; init; } = [];

    /// <summary>A wheel notch presses the button for one frame.</summary>
    public bool Wheel { get; init; }

    /// <summary>Mouse buttons count only while the mouse is captured (otherwise the mouse is a finger).</summary>
    public bool MouseNeedsCapture { get; init; } = true;
}
