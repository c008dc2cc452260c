/*
 * Checks in a complete level that an aimed gun does not block the centre of the view. The test
 * picks a store gun, enters the level, aims, and projects the bounds of the gun's parts through
 * the weapon camera. It repeats the check during recoil, then looks at which sight is shown and
 * whether the normal crosshair object returns.
 */
using System.Numerics;
using Engine.Persistence;
using Engine.Rendering;
using Game.Player;
using Game.Weapons;

namespace Game.Combat.Tests.Weapons;

public sealed class SightPictureTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>Aimed, no part of the gun in hand is drawn over the middle tenth of the view, and the sight shows.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AimedGun_LeavesTheMiddleOfTheViewClear(int storeGun, bool scoped)
    {
        // Ownership and selection are stored before Enter so that the level starts with this gun.
        Prefs.SetInt(PrefKeys.IsOwned(storeGun), 1);
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, storeGun);
        g.Enter(1, 1);
        g.T.StepSeconds(3f);
        var selector = weaponselector.instance!;
        var gun = selector.Weapons[selector.currentweapon];
        Assert.Equal(storeGun, selector.currentweapon);
        weaponBehaviour.instance!.zoom = true;
        g.T.StepSeconds(2f);

        var camera = gun.GetComponent<WeaponBase>()!.weaponcamera!;
        var parts = new List<MeshRenderer>();
        gun.GetComponentsInChildren(parts);
        // An empty list would let the loops below pass without checking anything.
        Assert.NotEmpty(parts);
        void MiddleIsClear(string when)
        {
            foreach (var part in parts)
            {
                // Starting from inverted extremes makes the first corner set both limits.
                var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                for (var c = 0; c < 8; c++)
                {
                    var v = camera.WorldToViewportPoint(part.transform.TransformPoint(part.Mesh!.BoundsCorner(c)));
                    // A point behind the camera has no meaningful place in the view, so depth is
                    // checked before the corner counts.
                    Assert.True(v.Z > 0f, $"{part.gameObject.Name} reaches behind the camera");
                    min = Vector2.Min(min, new Vector2(v.X, v.Y));
                    max = Vector2.Max(max, new Vector2(v.X, v.Y));
                }
                // Two rectangles overlap only if they do so on both axes. A part spanning 0.40 to
                // 0.50 across and 0.10 to 0.44 up passes, because it ends below 0.45. The span
                // encloses all the corners, so it can be larger than the visible shape.
                var overMiddle = min.X < 0.55f && max.X > 0.45f && min.Y < 0.55f && max.Y > 0.45f;
                Assert.False(overMiddle, $"{gun.Name} {when}: '{part.gameObject.Name}' spans {min}..{max} of the view");
            }
        }
        MiddleIsClear("aimed");
        // The kick of a shot stays clear of it too.
        weaponBehaviour.instance!.Fire();
        // Each of the 20 frames is checked, as the kick may cross the middle only briefly.
        for (var f = 0; f < 20; f++)
        {
            g.T.Step();
            MiddleIsClear("firing, frame " + f);
        }
        weaponBehaviour.instance!.stopFire();
        var sights = g.Named("Sights").transform;
        (bool, bool) Shown() => (sights.Find("RedDot")!.gameObject.ActiveSelf, sights.Find("Scope")!.gameObject.ActiveSelf);
        // A scoped gun shows the scope alone, the others the red dot alone; after aiming ends both
        // must be off.
        Assert.Equal((!scoped, scoped), Shown());
        Assert.False(selector.AIM!.ActiveSelf);

        weaponBehaviour.instance!.zoom = false;
        g.T.StepSeconds(1f);
        Assert.True(selector.AIM!.ActiveSelf);
        Assert.Equal((false, false), Shown());
    }
}
