using Engine.Core;

namespace Game.Weapons;

/// <summary>A muzzle flash shown until <see cref="Off"/>.</summary>
internal readonly record struct TimedFlash(GameObject Flash, float Off);
