/*
 * Checks what a bullet's impact passes on for drawing. One test fires a real shot at a wall and
 * reads the event from the world's EffectFeed; the other asks ImpactFeed.SurfaceOf directly which
 * surface to draw for a tag and material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

public sealed class ImpactFeedTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private GameObject Struck(string tag, SurfaceKind kind)
    {
        var o = w.Create("Struck");
        o.Tag = tag;
        o.AddComponent<MeshRenderer>(r => r.Material = new Material { Surface = kind });
        return o;
    }

    /// <summary>
    /// An impact on a NoDecal surface is still reported; only its Mark is off.
    /// </summary>
    [Theory]
    [InlineData(SurfaceTags.Concrete, true)]
    [InlineData(SurfaceTags.NoDecal, false)]
    public void AShot_ReportsItsImpactToTheRenderer_MarkedUnlessTheTagSaysNoDecal(string tag, bool mark)
    {
        var rig = new RigFixture(w).Ready();
        rig.Ray.impactnormal = new Template("Impact", () => new GameObject("Impact"));
        RigFixture.Solid(w, new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f))!.gameObject.Tag = tag;
        w.StepSeconds(0.2f);
        var feed = EffectFeed.Of(w.World);
        // Taking an event removes it, so this empties the feed and leaves Assert.Single to count
        // the next shot alone.
        while (feed.TryTake(out _)) { }

        rig.Ray.firebullet();

        var impacts = new List<EffectEvent>();
        while (feed.TryTake(out var e)) if (e.Kind == EffectKind.Impact) impacts.Add(e);
        var hit = Assert.Single(impacts);
        Assert.Equal(mark, hit.Mark);
        // The shot flies along +Z and the wall's near face looks back at it, so the reported
        // direction has Z = -1.
        Assert.Equal(-1f, hit.Direction.Z, 3);
    }

    [Theory]
    [InlineData(SurfaceTags.Concrete, SurfaceKind.Gravel, SurfaceKind.Gravel)] // the face's material, not the broad tag
    [InlineData(SurfaceTags.Untagged, SurfaceKind.Glass, SurfaceKind.Glass)]
    [InlineData(SurfaceTags.Metal, SurfaceKind.Plain, SurfaceKind.Metal)] // a plain face: the tag speaks
    [InlineData(SurfaceTags.Wood, SurfaceKind.Plain, SurfaceKind.Wood)]
    [InlineData(SurfaceTags.Untagged, SurfaceKind.Plain, SurfaceKind.Plain)]
    [InlineData(SurfaceTags.HitBox, SurfaceKind.Camouflage, SurfaceKind.Skin)] // a figure bleeds whatever it wears
    [InlineData(SurfaceTags.Flesh, SurfaceKind.Cloth, SurfaceKind.Skin)]
    public void TheDrawnImpact_FollowsTheStruckFacesMaterial(string tag, SurfaceKind material, SurfaceKind drawn)
    {
        var o = Struck(tag, material);

        // HitBox and Flesh win over any material listed here; otherwise a material other than
        // Plain wins, and the tag decides only for a Plain face.
        Assert.Equal(drawn, ImpactFeed.SurfaceOf(o, o));
    }
}
