using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The world's drawable things, kept up to date by the components as they switch on and off so the
/// renderer never scans the object list. Also advances particle systems at the end of each frame.
/// </summary>
public sealed class RenderRegistry : IWorldSystem
{
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<Flare> flares = new();

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    /// <summary>Enabled cameras in the order they switched on; the renderer sorts them by depth.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;
    public IReadOnlyList<LineRenderer> Lines => lines;
    public IReadOnlyList<Flare> Flares => flares;

    public static RenderRegistry Of(World world) => world.GetSystem<RenderRegistry>();

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].gameObject.CompareTag(Camera.MainCameraTag)) return cameras[i];
            return null;
        }
    }

    internal void Add(MeshRenderer r) => AddTo(meshRenderers, r, ref r.registryIndex);
    internal void Remove(MeshRenderer r) => RemoveFrom(meshRenderers, ref r.registryIndex);
    internal void Add(ParticleSystem p) => AddTo(particleSystems, p, ref p.registryIndex);
    internal void Remove(ParticleSystem p) => RemoveFrom(particleSystems, ref p.registryIndex);
    internal void Add(LineRenderer l) => AddTo(lines, l, ref l.registryIndex);
    internal void Remove(LineRenderer l) => RemoveFrom(lines, ref l.registryIndex);

    // Cameras, lights and flares are few; they keep their switch-on order so "the main camera" is stable.
    internal void Add(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(Flare f) { if (!flares.Contains(f)) flares.Add(f); }
    internal void Remove(Flare f) => flares.Remove(f);

    private static void AddTo<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0) return;
        index = list.Count;
        list.Add(item);
    }

    // Swap-remove keeps removal O(1) for the thousands of renderers a level holds.
    private static void RemoveFrom<T>(List<T> list, ref int index) where T : IRegistered
    {
        if (index < 0) return;
        var last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            moved.RegistryIndex = index;
        }
        list.RemoveAt(last);
        index = -1;
    }

    public void EndFrame(float dt)
    {
        // A system may switch itself off while simulating (stop action), so walk by index from the end.
        for (var i = particleSystems.Count - 1; i >= 0; i--)
        {
            if (i >= particleSystems.Count) continue;
            particleSystems[i].Simulate(dt);
        }
    }
}
