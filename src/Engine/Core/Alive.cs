namespace Engine.Core;

public static class Alive
{
    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool IsAlive(this GameObject? o) => o is { IsDestroyed: false };
    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false };
}
