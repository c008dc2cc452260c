/*
 * Checks that a world's render registry lists just the renderers, lights and lines that are
 * switched on. The tests change objects through activation, the Enabled flag and destruction, then
 * read the registry's lists again. Membership is compared by instance as well as by count.
 */
using Engine.Rendering;
using TestKit;

namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void Renderers_ComeAndGoWithTheirObjects()
    {
        using var t = new TestWorld();
        var reg = RenderRegistry.Of(t.World);
        var objs = new List<Engine.Core.GameObject>();
        for (var i = 0; i < 5; i++)
        {
            var o = t.Create($"o{i}");
            o.AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Cube);
            objs.Add(o);
        }
        Assert.Equal(5, reg.MeshRenderers.Count);
        // Three renderers leave in three different ways: object switched off, component disabled,
        // object destroyed. Of five, numbers 2 and 4 remain.
        objs[1].SetActive(false);
        objs[3].GetComponent<MeshRenderer>()!.Enabled = false;
        Engine.Core.Component.Destroy(objs[0]);
        t.Step();
        Assert.Equal(2, reg.MeshRenderers.Count);
        Assert.Contains(objs[2].GetComponent<MeshRenderer>()!, reg.MeshRenderers);
        Assert.Contains(objs[4].GetComponent<MeshRenderer>()!, reg.MeshRenderers);
        objs[1].SetActive(true);
        objs[3].GetComponent<MeshRenderer>()!.Enabled = true;
        // No step is taken after switching back on, so registration has to happen at once.
        Assert.Equal(4, reg.MeshRenderers.Count);
        // The set drops repeats, so equal counts prove no renderer was listed twice on its return.
        Assert.Equal(4, new HashSet<MeshRenderer>(reg.MeshRenderers).Count);
    }

    [Fact]
    public void Lights_AndLines_AreListedWhileSwitchedOn()
    {
        using var t = new TestWorld();
        var reg = RenderRegistry.Of(t.World);
        var o = t.Create();
        o.AddComponent<Light>(l => l.Type = LightType.Directional);
        var line = o.AddComponent<LineRenderer>();
        line.SetLine(new(0, 0, 0), new(1, 0, 0));
        Assert.Single(reg.Lights);
        Assert.Single(reg.Lines);
        Assert.Equal(2, line.PointCount);
        // One switch on the object must remove both of its components, again without a step.
        o.SetActive(false);
        Assert.Empty(reg.Lights);
        Assert.Empty(reg.Lines);
    }
}
