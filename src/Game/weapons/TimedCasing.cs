using Engine.Core;

namespace Game.Weapons;

/// <summary>A casing on its way out: thrown from <see cref="Port"/> at <see cref="Due"/>, pushed the frame after.</summary>
internal struct TimedCasing
{
    public GameObject Port;
    public float Due;
    public GameObject? Copy;
    public int SpawnFrame;
}
