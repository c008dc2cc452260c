using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Insertion sort for the short result lists of queries. List.Sort with a comparer allocates a delegate
/// on every call; this allocates nothing and keeps equal items in order.
/// </summary>
internal static class SmallSort
{
    private static readonly Func<RaycastHit, float> Distance = static h => h.Distance;
    private static readonly Func<Collider, int> Id = static c => c.Id;
    private static readonly Func<ContactEvent, long> Pair = static e => ((long)e.A.Id << 32) | (uint)e.B.Id;

    public static void ByDistance(List<RaycastHit> list) => Sort(list, Distance);

    public static void ById(List<Collider> list) => Sort(list, Id);

    /// <summary>Contacts by their two colliders' ids, the first collider first.</summary>
    public static void ByPair(List<ContactEvent> list) => Sort(list, Pair);

    private static void Sort<T, TKey>(List<T> list, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(span[j]).CompareTo(k) > 0) { span[j + 1] = span[j]; j--; }
            span[j + 1] = item;
        }
    }
}
