using Engine.Core;

namespace Engine.Rendering;

/// <summary>The world's gizmo drawers, kept by the components as they switch on and off.</summary>
public sealed class GizmoRegistry : IWorldSystem
{
    private readonly List<IGizmoDrawer> drawers = new();

    public static GizmoRegistry Of(World world) => world.GetSystem<GizmoRegistry>();

    /// <summary>This frame's markers; empty until <see cref="Collect"/> runs.</summary>
    public GizmoList Markers { get; } = new();

    public void Add(IGizmoDrawer drawer)
    {
        if (!drawers.Contains(drawer)) drawers.Add(drawer);
    }

    public void Remove(IGizmoDrawer drawer) => drawers.Remove(drawer);

    /// <summary>Asks every drawer for its markers; nothing is gathered while <see cref="Gizmos.Enabled"/> is off.</summary>
    public GizmoList Collect()
    {
        Markers.Clear();
        if (!Gizmos.Enabled) return Markers;
        for (var i = 0; i < drawers.Count; i++) drawers[i].OnDrawGizmos(Markers);
        return Markers;
    }
}
