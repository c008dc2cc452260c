using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Insertion sort for the short result lists of queries. List.Sort with a comparer allocates a delegate
/// on every call; this allocates nothing and keeps equal items in order.
/// </summary>
internal static class SmallSort
{
    private static readonly Func<RaycastHit, float> Distance = static h => h.Distance;
    private static readonly Func<Collider, float> Id = static c => c.Id;

    public static void ByDistance(List<RaycastHit> list) => Sort(list, Distance);

    public static void ById(List<Collider> list) => Sort(list, Id);

    private static void Sort<T>(List<T> list, Func<T, float> key)
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(span[j]) > k) { span[j + 1] = span[j]; j--; }
            span[j + 1] = item;
        }
    }
}
