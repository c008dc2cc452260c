using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Jitter2 keeps each body's contacts and connections, and its pool of spare contact records, in collections
/// that start small and grow the first time more is needed than before, which allocates mid-game. They get
/// room up front; the fields are internal to Jitter2 (pinned at 2.13.0), and a version without them just
/// goes without.
/// </summary>
internal static class JitterRoom
{
    private const int Room = 8;
    private const int PoolRoom = 1024;
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly FieldInfo? ContactsField = typeof(RigidBody).GetField("InternalContacts", Fields);
    private static readonly FieldInfo? ConnectionsField = typeof(RigidBody).GetField("InternalConnections", Fields);
    private static readonly FieldInfo? IslandField = typeof(RigidBody).GetField("InternalIsland", Fields);
    private static readonly FieldInfo? IslandBodiesField = typeof(Island).GetField("InternalBodies", Fields);
    private static readonly FieldInfo? ArbiterPoolField = typeof(World).GetField("arbiterPool", Fields);

    public static void Make(World world) => (ArbiterPoolField?.GetValue(world) as Stack<Arbiter>)?.EnsureCapacity(PoolRoom);

    public static void Make(RigidBody body)
    {
        (ContactsField?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(Room);
        (ConnectionsField?.GetValue(body) as List<RigidBody>)?.EnsureCapacity(Room);
    }

    /// <summary>Room in the body's island too, for islands that will merge (moving bodies, spare islands).</summary>
    public static void MakeWithIsland(RigidBody body)
    {
        Make(body);
        var island = IslandField?.GetValue(body);
        if (island != null) (IslandBodiesField?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(Room);
    }
}
