using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Reuses copies of templates in place of building and destroying them: a released copy is switched off
/// and kept, and the next spawn of its template switches it on again where it is wanted, its start steps
/// run again and its <see cref="IPooled"/> parts reset. The copies are ordinary scene objects, so a scene
/// load removes them and the pool forgets them.
/// </summary>
public sealed class TemplatePool : IWorldSystem
{
    private readonly Dictionary<Template, List<GameObject>> free = new();
    private readonly List<PendingRelease> pending = new();
    private readonly Dictionary<Template, Vector3> builtScale = new();
    private readonly List<IPooled> resets = new();
    private World? world;

    public static TemplatePool Of(World world)
    {
        var pool = world.GetSystem<TemplatePool>();
        pool.world = world;
        return pool;
    }

    /// <summary>Copies waiting in the pool of <paramref name="template"/>.</summary>
    public int FreeCount(Template template) => free.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>A copy of <paramref name="template"/>: a free one when there is one, else a fresh build.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var w = world!;
        if (!template.Reusable) return w.Instantiate(template, position, rotation, parent);
        if (!free.TryGetValue(template, out var list) || list.Count == 0)
        {
            var fresh = w.Instantiate(template, position, rotation, parent, true);
            builtScale.TryAdd(template, fresh.Transform.LocalScale);
            return fresh;
        }
        var obj = list[^1];
        list.RemoveAt(list.Count - 1);
        obj.InPool = false;
        obj.PoolUse++;
        var t = obj.Transform;
        if (parent != null) t.SetParent(parent, false);
        t.SetPositionAndRotation(position, rotation);
        t.LocalScale = builtScale[template];
        obj.SetActive(true);
        w.RestartTree(obj);
        obj.GetComponentsInChildren(resets, true);
        for (var i = 0; i < resets.Count; i++) resets[i].OnSpawned();
        resets.Clear();
        return obj;
    }

    /// <summary>
    /// Builds copies until <paramref name="count"/> wait in the pool, switched off and not yet woken, so that the
    /// first uses in play take them instead of building them: a level asks for these while it loads.
    /// </summary>
    public void Prewarm(Template? template, int count)
    {
        if (template == null || !template.Reusable) return;
        var w = world!;
        for (var n = FreeCount(template); n < count; n++)
        {
            var copy = w.Build(() =>
            {
                var root = template.Build();
                // Off before the creation steps run: it wakes when it is first spawned, as a fresh copy would.
                root.SetActive(false);
                return root;
            });
            copy.PoolTemplate = template;
            copy.PoolUse = 1;
            builtScale.TryAdd(template, copy.Transform.LocalScale);
            PutBack(copy);
        }
    }

    /// <summary>
    /// Gives a copy back at the end of this frame, or after <paramref name="delay"/> seconds of game time, as
    /// <see cref="World.Destroy"/> would remove it; an object the pool does not own is destroyed.
    /// </summary>
    public void Release(GameObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed || obj.InPool) return;
        if (obj.PoolTemplate == null) { world!.Destroy(obj, delay); return; }
        pending.Add(new PendingRelease(obj, obj.PoolUse, world!.Clock.Time + MathF.Max(delay, 0f)));
    }

    void IWorldSystem.EndFrame(float dt)
    {
        if (pending.Count == 0) return;
        var now = world!.Clock.Time;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            var stale = p.Obj.IsDestroyed || p.Obj.InPool || p.Obj.PoolUse != p.Use;
            if (!stale && p.Due > now) continue;
            pending.RemoveAt(i);
            if (!stale) PutBack(p.Obj);
        }
    }

    private void PutBack(GameObject obj)
    {
        obj.SetActive(false);
        // Back to the root: a copy left on a hit object would go when that object does.
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, false);
        obj.InPool = true;
        if (!free.TryGetValue(obj.PoolTemplate!, out var list)) free[obj.PoolTemplate!] = list = new List<GameObject>();
        list.Add(obj);
    }

    void IWorldSystem.ObjectDestroyed(GameObject obj)
    {
        if (!obj.InPool) return;
        obj.InPool = false;
        free[obj.PoolTemplate!].Remove(obj);
    }
}
