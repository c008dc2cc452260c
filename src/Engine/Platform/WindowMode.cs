/*
 * Window mode choices; Windowed is zero, hence the enum's default value.
 */
namespace Engine.Platform;

public enum WindowMode
{
    Windowed,
    Fullscreen,
    Borderless,
}
