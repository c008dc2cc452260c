using System.Numerics;

namespace Game.Messages;

/// <summary>Where the last shot or blast that reached the player came from, for the HUD's hit-direction marker.</summary>
public static class IncomingFire
{
    /// <summary>Goes up by one with every hit; a reader compares it with the count it saw last.</summary>
    public static int Count { get; private set; }

    public static Vector3 Source { get; private set; }

    /// <summary>A new launch has taken no fire.</summary>
    public static void Forget()
    {
        Count = 0;
        Source = Vector3.Zero;
    }

    public static void From(Vector3 source)
    {
        Source = source;
        Count++;
    }
}
