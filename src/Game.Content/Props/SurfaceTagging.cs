using Engine.Core;
using Engine.Physics;

namespace Game.Content.Props;

/// <summary>Tags the stage's untagged solids by what they are, so bullets raise the right impact.</summary>
public static class SurfaceTagging
{
    private static readonly List<Collider> Colliders = new();

    public static void Tag(GameObject levelRoot)
    {
        levelRoot.GetComponentsInChildren(Colliders, includeInactive: true);
        foreach (var c in Colliders)
        {
            var o = c.gameObject;
            if (o.Tag != SurfaceTags.Untagged || c.IsTrigger) continue;
            o.Tag = Guess(o);
        }
        Colliders.Clear();
    }

    /// <summary>Low blocks of the stage are crates; floors, walls and tall blocks are concrete.</summary>
    private static string Guess(GameObject o)
    {
        if (o.Name.StartsWith("Cover", StringComparison.Ordinal) && o.Transform.LocalScale.Y < 2f) return SurfaceTags.Wood;
        return SurfaceTags.Concrete;
    }
}
