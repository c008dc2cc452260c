using System.Numerics;
using Engine.Core;

namespace Engine.Inputs;

/// <summary>Static view of the current world's input.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static int TouchCount => S.TouchCount;

    /// <summary>The touch at that index; an index outside the list is a caller's fault and throws.</summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool BackKeyDown => !S.Suspended && S.BackKeyDown;
    public static Vector2 MousePosition => S.MousePosition;
}
