using System.Numerics;
using Engine.Inputs;

namespace Engine.Desktop.Input;

/// <summary>What the window's devices report this frame; the window reads Raylib, tests read a fake.</summary>
public interface IRawInput
{
    bool KeyDown(Key key);
    bool KeyPressed(Key key);

    /// <summary>A key newly pressed this frame (one per call, <see cref="Key.None"/> when there are no more).</summary>
    Key NextKeyPressed();

    bool MouseDown(MouseKey button);

    /// <summary>Newly pressed this frame; also true, with the button not down, for a click that went down and up since the last frame.</summary>
    bool MousePressed(MouseKey button);
    float WheelMove { get; }

    /// <summary>Pixels from the top-left.</summary>
    Vector2 MousePosition { get; }
    Vector2 MouseDelta { get; }

    int TouchCount { get; }
    Vector2 TouchPosition(int index);
    int TouchId(int index);

    int ScreenHeight { get; }
    bool WindowFocused { get; }

    /// <summary>Hides and locks the cursor for looking, or gives it back.</summary>
    void CaptureMouse(bool captured);

    bool PadAvailable(int pad);
    string PadName(int pad);
    bool PadDown(int pad, PadButton button);
    bool PadPressed(int pad, PadButton button);

    /// <summary>−1 to 1; right and down are positive.</summary>
    float PadAxisValue(int pad, PadAxis axis);

    /// <summary>Real seconds since the last frame.</summary>
    float FrameTime { get; }
}
