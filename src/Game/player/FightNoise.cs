using System.Numerics;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// The noise of the fight: every shot that leaves a weapon, the player's or an enemy's, and every explosion,
/// where and in which frame. Enemies listen for it; a swing, a dry trigger or a held fire button make none.
/// </summary>
public sealed class FightNoise : IWorldSystem
{
    private const int Kept = 16;

    private readonly Vector3[] where = new Vector3[Kept];
    private readonly int[] frame = new int[Kept];
    private int next;
    private int count;

    public static FightNoise Of(World world) => world.GetSystem<FightNoise>();

    /// <summary>A shot or a blast at <paramref name="at"/>, in the world of <paramref name="source"/>.</summary>
    public static void Make(Component source, Vector3 at) => Of(source.gameObject.World).Add(at, source.gameObject.World.Clock.FrameCount);

    private void Add(Vector3 at, int now)
    {
        where[next] = at;
        frame[next] = now;
        next = (next + 1) % Kept;
        if (count < Kept) count++;
    }

    /// <summary>
    /// A noise of this frame or the last within <paramref name="range"/> of <paramref name="listener"/>, so a
    /// listener hears it whether it steps before or after the weapon; its place is in <paramref name="heardAt"/>.
    /// </summary>
    public bool Heard(Vector3 listener, float range, int now, out Vector3 heardAt)
    {
        for (var i = 0; i < count; i++)
        {
            if (frame[i] < now - 1 || Vector3.DistanceSquared(where[i], listener) > range * range) continue;
            heardAt = where[i];
            return true;
        }
        heardAt = default;
        return false;
    }
}
