/*
 * Builds every gun, takes a side silhouette of each and fails when two views in one list look too
 * alike. InHand and InStore each fill a list of named views, Alike compares the pairs in it, and
 * the two facts demand an empty result. The in-hand list and the store list are judged separately,
 * each with its own threshold. All models of a test stand in the one TestWorld.
 */
using System.Numerics;
using Game.Content.Catalog;
using Game.Content.Models;
using Game.Content.Weapons;
using Game.Content.Weapons.Family;
using TestKit;

namespace Game.Combat.Tests.Weapons;

/// <summary>Every gun reads as itself: side views of the models compared cell by cell.</summary>
public sealed class GunLookTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>The eight store guns as the rig builds them in the hand, then every other kind of the family.</summary>
    private List<(string Name, Silhouette View)> InHand()
    {
        var views = new List<(string, Silhouette)>();
        // One index reads both GunCatalog.Guns and LevelWeapons.Weapons, so the two tables must
        // keep the same order.
        for (var gun = 0; gun < GunCatalog.Guns.Length; gun++)
        {
            var holder = t.Create("Weapon" + gun);
            var look = LevelWeapons.Weapons[gun].Look;
            GunSilhouette.Add(GunModel.Build(holder.transform, look), GunCatalog.Guns[gun].Shape, look);
            t.Step();
            views.Add((GunCatalog.Guns[gun].Name, Silhouette.Side(holder, Vector3.UnitZ, Vector3.UnitY)));
        }
        // The family kinds join the same list, so they are compared with the store guns as well as
        // with each other.
        foreach (var kind in Enum.GetValues<WeaponKind>())
        {
            var holder = t.Create(kind.ToString());
            FamilyModels.Build(kind, holder.transform);
            t.Step();
            views.Add((kind.ToString(), Silhouette.Side(holder, Vector3.UnitZ, Vector3.UnitY)));
        }
        return views;
    }

    private List<(string Name, Silhouette View)> InStore()
    {
        var views = new List<(string, Silhouette)>();
        for (var gun = 0; gun < GunCatalog.Guns.Length; gun++)
        {
            var model = t.World.Instantiate(GunModels.For(GunCatalog.Guns[gun], gun), Vector3.Zero, Quaternion.Identity, null);
            t.Step();
            // Set again after the step, so that a turn made during that frame can't change the
            // outline.
            model.transform.Rotation = Quaternion.Identity;
            views.Add((GunCatalog.Guns[gun].Name, Silhouette.Side(model, Vector3.UnitX, Vector3.UnitY)));
        }
        return views;
    }

    /// <summary>The pairs that differ on no more than <paramref name="least"/> of their combined side view.</summary>
    private static List<string> Alike(List<(string Name, Silhouette View)> views, float least)
    {
        var alike = new List<string>();
        // Starting b at a + 1 takes each pair once and no gun against itself: three views give
        // 0/1, 0/2 and 1/2. The limit itself counts as alike, so with 0.33 a difference of exactly
        // 0.33 is reported.
        for (var a = 0; a < views.Count; a++)
            for (var b = a + 1; b < views.Count; b++)
            {
                var d = views[a].View.Difference(views[b].View);
                if (d <= least) alike.Add($"{views[a].Name} / {views[b].Name}: {d:P0}");
            }
        return alike;
    }

    [Fact]
    public void EveryGunInTheHand_HasASilhouetteOfItsOwn() => Assert.Empty(Alike(InHand(), 0.33f));

    [Fact]
    public void StoreModels_StayClearlyApart() => Assert.Empty(Alike(InStore(), 0.3f));
}
