/*
 * Checks that a snapshot scene can display an inactive object tree without starting its
 * behaviours, and that scene-wide look settings survive a round trip. Both tests touch global
 * state, the current world or the current look, so each saves it first and restores it in a
 * finally block.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SnapshotSceneTests
{
    private sealed class Wakes : Component
    {
        public bool Woke;

        protected internal override void Awake() => Woke = true;
    }

    [Fact]
    public void Show_PutsInTheSwitchedOnPartsOfAnInactiveTree_WithoutWakingAnything()
    {
        // HasCurrent is asked first, and null stands for "there was none to restore".
        var previous = World.HasCurrent ? World.Current : null;
        var world = new World().MakeCurrent();
        try
        {
            var root = new GameObject("Root");
            // The root goes off before any child is added, so every component below it is created
            // in an inactive tree.
            root.SetActive(false);
            var shown = new GameObject("Shown", root.Transform).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Cube);
            var lamp = new GameObject("Lamp", shown.transform).AddComponent<Light>();
            var brain = new GameObject("Brain", root.Transform).AddComponent<Wakes>();
            var hidden = new GameObject("Hidden", root.Transform);
            // This object is off by its own switch, unlike its siblings, which are off only
            // through the root. "Off" below covers a disabled component on an enabled object.
            // Neither may be shown.
            hidden.SetActive(false);
            hidden.AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Cube);
            new GameObject("Off", root.Transform).AddComponent<MeshRenderer>(r => r.Enabled = false);
            var camera = new GameObject("Eye").AddComponent<Camera>();

            using var scene = new SnapshotScene(world, camera, SceneLook.Current);
            scene.Show(root);

            var reg = RenderRegistry.Of(world);
            Assert.Equal([shown], reg.MeshRenderers);
            Assert.Equal([lamp], reg.Lights);
            Assert.False(brain.Woke);
            // Disposed by hand so the effect on the world can be checked. The using disposes it
            // again at the end of the block, so a second call must be harmless.
            scene.Dispose();
            Assert.True(world.IsDisposed);
        }
        finally
        {
            if (previous != null) World.Current = previous;
        }
    }

    [Fact]
    public void SceneLook_AppliesAndCapturesTheSceneWideSettings()
    {
        var saved = SceneLook.Current;
        try
        {
            var night = new SceneLook(new Color(0.1f, 0.1f, 0.2f), new Color(0f, 0f, 0.1f), 0.05f, Color.Black, new Color(0.1f, 0.1f, 0.3f), new Color(0.05f, 0.05f, 0.1f), 0.8f, 1.5f, new Color(0.9f, 1f, 1.1f), 0.9f);
            night.Apply();
            // Apply writes the settings and Current reads them back, so a value lost either way
            // makes the two differ.
            Assert.Equal(night, SceneLook.Current);
        }
        finally
        {
            saved.Apply();
        }
    }
}
