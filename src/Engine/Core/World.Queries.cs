namespace Engine.Core;

// Look-ups by name, tag and type over live, active objects; they walk every object, so callers cache the answer.
public sealed partial class World
{
    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            // Indexed: a foreach over the read-only list would box its enumerator for every object.
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T t && !list[i].IsDestroyed) results.Add(t);
        }
    }
}
