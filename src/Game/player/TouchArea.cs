using System.Numerics;

namespace Game.Player;

/// <summary>A screen rectangle (x, y from the bottom-left, width, height), in fractions or pixels.</summary>
public readonly record struct TouchArea(float X, float Y, float Width, float Height)
{
    public TouchArea ToPixels(float screenWidth, float screenHeight) =>
        new(X * screenWidth, Y * screenHeight, Width * screenWidth, Height * screenHeight);

    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
