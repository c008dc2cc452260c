using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Copies of templates built while a scene loads, kept outside the world until they are wanted, so that
/// bringing one in during play builds nothing. A copy taken arrives as a fresh build would: created last,
/// its components stepping last and woken in the order they were added, so a seeded run plays the same
/// whether its copies came from the stock or were built on the spot. A scene load empties the stock.
/// </summary>
public sealed class TemplateStock : IWorldSystem
{
    private readonly Dictionary<Template, Queue<StockedCopy>> ready = new();
    private World? world;
    // Where the copies are built and wait: never stepped, never current but while a copy is built.
    private World? holding;

    public static TemplateStock Of(World world)
    {
        var stock = world.GetSystem<TemplateStock>();
        stock.world = world;
        return stock;
    }

    /// <summary>Copies of <paramref name="template"/> waiting.</summary>
    public int Count(Template template) => ready.TryGetValue(template, out var queue) ? queue.Count : 0;

    /// <summary>Builds <paramref name="count"/> more copies of <paramref name="template"/> to wait.</summary>
    public void Add(Template? template, int count)
    {
        if (template == null) return;
        var w = world!;
        holding ??= new World();
        if (!ready.TryGetValue(template, out var queue)) ready[template] = queue = new Queue<StockedCopy>();
        for (var n = 0; n < count; n++)
        {
            World.Current = holding;
            try
            {
                queue.Enqueue(holding.BuildStocked(template));
            }
            finally
            {
                World.Current = w;
            }
        }
    }

    /// <summary>A waiting copy of <paramref name="template"/> brought into the world, or a fresh build when none waits.</summary>
    public GameObject Take(Template template, Vector3 position, Quaternion rotation)
    {
        var w = world!;
        if (!ready.TryGetValue(template, out var queue) || queue.Count == 0) return w.Instantiate(template, position, rotation, null);
        return w.Adopt(queue.Dequeue(), position, rotation);
    }

    /// <summary>Drops every waiting copy: they belonged to the scene that is going.</summary>
    internal void Clear()
    {
        ready.Clear();
        holding = null;
    }
}
