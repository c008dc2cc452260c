/*
 * Checks which sound a struck surface gives. SurfaceOf is tested directly on tag and material,
 * while the other two tests spawn a casing or an impact from the pool, advance the world and read
 * the name of the clip its AudioSource plays. Copies are reused, so the sound has to be chosen at
 * each placing.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Weapons;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

public sealed class ImpactSoundTests : IDisposable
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
    /// Here a telling tag beats the material: Wood on concrete sounds of wood. Untagged leaves it
    /// to the material, and Plain then falls back to Hard.
    /// </summary>
    [Theory]
    [InlineData(SurfaceTags.Untagged, SurfaceKind.Concrete, ImpactSurface.Hard)]
    [InlineData(SurfaceTags.Untagged, SurfaceKind.PaintedMetal, ImpactSurface.Metal)]
    [InlineData(SurfaceTags.Untagged, SurfaceKind.Sand, ImpactSurface.Soft)]
    [InlineData(SurfaceTags.Untagged, SurfaceKind.Plain, ImpactSurface.Hard)]
    [InlineData(SurfaceTags.Wood, SurfaceKind.Concrete, ImpactSurface.Wood)]
    [InlineData(SurfaceTags.Water, SurfaceKind.Plain, ImpactSurface.Water)]
    [InlineData(SurfaceTags.HitBox, SurfaceKind.Camouflage, ImpactSurface.Flesh)]
    public void Surface_IsChosenByTheTagFirstThenTheMaterial(string tag, SurfaceKind kind, ImpactSurface heard)
    {
        Assert.Equal(heard, ImpactSound.SurfaceOf(Struck(tag, kind)));
    }

    [Fact]
    public void Casing_ClinksOfWhatItLandsOn()
    {
        var deck = Struck(SurfaceTags.Untagged, SurfaceKind.PaintedWood);
        // The box is 1 high and centred at -0.5, so its top lies at height 0 and the casing drops
        // half a unit onto it.
        deck.Transform.Position = new Vector3(0f, -0.5f, 0f);
        deck.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(10f, 1f, 10f));
        var casing = Pool.Spawn(WeaponEffects.Shell, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        var source = casing.GetComponent<AudioSource>()!;
        Assert.True(w.StepUntil(() => source.IsPlaying, 120), "the casing landed on the deck without a sound");
        Assert.StartsWith("casing Wood", source.Clip!.Name);
    }

    [Fact]
    public void Impact_SoundsOfItsSurfaceEachTimeItsCopyIsPlaced()
    {
        var crate = Struck(SurfaceTags.Untagged, SurfaceKind.Wood);
        // The struck object is passed as the parent, which is how the copy comes to know its
        // surface.
        var first = Pool.Spawn(WeaponEffects.ImpactNormal, Vector3.Zero, Quaternion.Identity, crate.Transform);
        w.Step();
        var source = first.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.StartsWith("impactWood", source.Clip!.Name);
        // The wait outlasts the copy's time in the scene, so the next Spawn hands back the same
        // object, as Assert.Same confirms. A clip chosen only at creation would still be wood on
        // the metal plate.
        w.StepSeconds(4.2f);
        var plate = Struck(SurfaceTags.Metal, SurfaceKind.Plain);
        var again = Pool.Spawn(WeaponEffects.ImpactNormal, Vector3.Zero, Quaternion.Identity, plate.Transform);
        Assert.Same(first, again);
        w.Step();
        Assert.StartsWith("impactMetal", source.Clip!.Name);
    }
}
