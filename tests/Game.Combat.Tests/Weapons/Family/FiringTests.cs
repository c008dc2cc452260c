/*
 * Fires single weapon kinds in a bare FamilyRig and checks what each shot, throw or strike leaves
 * behind. A test configures the weapon while the rig is built, calls Ready to step past the first
 * weapon switch, then presses through the rig's Flags or the world's Input. Outcomes are read from
 * a DamageTarget's recorded hits, from counts of named objects in the world, or from the weapon's
 * own state. The melee kinds share one routine, Strike, which a theory runs once per kind.
 */
using Game.Weapons.Family;
using TestKit;

namespace Game.Combat.Tests.Weapons.Family;

public sealed class FiringTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void TheMinigun_SpinningUp_HoldsFire_UntilTheBarrelsReachFiringSpin()
    {
        var rig = new FamilyRig<minigun>(w, (g, _) =>
        {
            g.currentammo = 500;
            g.servoSource = g.myAudioSource;
            g.servoSound = FamilyRig<minigun>.Sound;
        }).Ready();
        var gun = rig.Weapon;
        var target = rig.Target(10f);
        rig.Flags.zoom = true;
        rig.Flags.Fire();
        // Below zero means no shot yet. If none lands in 120 steps it stays -1 and the assertion
        // after the loop fails.
        var firstShotSpin = -1f;
        for (var i = 0; i < 120 && firstShotSpin < 0f; i++)
        {
            w.Step();
            // Holds only between the two thresholds. The servo was given this same source in the
            // setup, so its sound is what should be heard before the first shot.
            if (gun.spin > minigun.TurningSpin && gun.spin < minigun.FiringSpin) Assert.True(gun.myAudioSource!.IsPlaying);
            if (target.Hits.Count > 0) firstShotSpin = gun.spin;
        }
        Assert.True(firstShotSpin >= minigun.FiringSpin, $"first shot at spin {firstShotSpin}");

        // Letting go of aim spins down: no shots until the barrels have all but stopped.
        rig.Flags.zoom = false;
        // A short wait before the count lets the spin fall below firing speed. Nothing calls
        // stopFire, so it is the dropped aim alone that must end the shooting.
        w.StepSeconds(0.2f);
        var hits = target.Hits.Count;
        w.StepSeconds(1f);
        Assert.InRange(gun.spin, minigun.TurningSpin, minigun.FiringSpin);
        Assert.Equal(hits, target.Hits.Count);
    }

    [Fact]
    public void TheAutoShootersOwnThrow_SpendsTheLevelsCounter_AndLeavesTheBadgeOnTheStoredCount()
    {
        var rig = new FamilyRig<AutoShooter>(w).Ready();
        var badge = w.Create("GrenadeBadge").AddComponent<Engine.UI.Text>(t => t.Value = "15");
        rig.Selector.grenadetext = badge;

        w.Input.SetButton(InputNames.ThrowGrenade, true);
        w.StepSeconds(0.5f);

        // The button stays down for the whole half second, yet the level's counter must read 14,
        // just one under the stored 15.
        Assert.Equal(14, rig.Selector.grenade);
        Assert.Equal(15, Engine.Persistence.Prefs.GetInt(PrefKeys.Grenade));
        Assert.Equal("15", badge.Value);
    }

    [Fact]
    public void TheMinigun_OnFullFire_ComesRoundToTheSameTracersImpactsAndCasings()
    {
        Engine.Core.GameObject flash = null!;
        var rig = new FamilyRig<minigun>(w, (g, r) =>
        {
            g.currentammo = 5000;
            g.shell = Game.Content.Weapons.WeaponEffects.Shell;
            g.shellPos = w.Create("Port", r.Player.Transform);
            flash = w.Create("Flash", r.Player.Transform);
            flash.SetActive(false);
            g.muzzle = flash;
        }).Ready();
        // Replaces the rig's own "Impact" marker with the real effect, whose copies Effects finds
        // under the name "ImpactNormal".
        rig.Ray.lineprefab = Game.Content.Weapons.WeaponEffects.Tracer;
        rig.Ray.impactnormal = Game.Content.Weapons.WeaponEffects.ImpactNormal;
        rig.Wall(8f);
        rig.Flags.zoom = true;
        rig.Flags.Fire();
        w.StepSeconds(6f);
        var settled = Effects();
        // All three kinds of effect must be present, or the subset check below could pass with one
        // of them missing.
        Assert.Equal(3, settled.Select(o => o.Name).Distinct().Count());
        // Past every effect's lifetime, the copies in the level are still the same objects.
        w.StepSeconds(4f);
        // The first argument is the allowed superset: an object created after the snapshot fails,
        // while fewer live ones are fine.
        Assert.Subset(settled, Effects());

        rig.Flags.stopFire();
        rig.Flags.zoom = false;
        w.StepSeconds(0.2f);
        Assert.False(flash.ActiveSelf);
    }

    private HashSet<Engine.Core.GameObject> Effects()
    {
        var found = new HashSet<Engine.Core.GameObject>();
        // The "or" joins the names inside one pattern, so the destroyed check applies to all
        // three.
        foreach (var o in w.World.Objects)
            if (!o.IsDestroyed && o.Name is "Tracer" or "ImpactNormal" or "Shell") found.Add(o);
        return found;
    }

    [Fact]
    public void TheRemote_PlacesItsBombOnTheFirstPress_AndSetsItOffOnTheNext()
    {
        var rig = new FamilyRig<remoter>(w, (g, _) =>
        {
            g.currentammo = 1;
            g.ammo = 2;
            g.bomb = new Engine.Core.Template("Bomb", () =>
            {
                var o = new Engine.Core.GameObject("Bomb");
                o.AddComponent<remotebomb>(b => b.explosion = FamilyRig<remoter>.Marker("Boom"));
                return o;
            });
        }).Ready();
        rig.Wall(3f);
        w.Step(2);
        w.Tap("Fire1");
        w.StepSeconds(0.5f);
        Assert.Equal((1, 0), (rig.Count("Bomb"), rig.Count("Boom")));
        Assert.NotNull(rig.Weapon.setbomb);
        // Holding on is not a second press.
        w.StepSeconds(1f);
        Assert.Equal(0, rig.Count("Boom"));

        w.Tap("Fire1");
        w.StepSeconds(0.7f);
        Assert.Equal((1, 0), (rig.Count("Bomb"), rig.Count("Boom")));
        // The bomb is still whole 0.7 s after the second press and gone by 0.9 s, so the blast has
        // to come between the two.
        w.StepSeconds(0.2f);
        Assert.Equal((0, 1), (rig.Count("Bomb"), rig.Count("Boom")));
    }

    /// <summary>
    /// Carries the strike as a delegate taking the test instance, since the static data below has
    /// no world of its own.
    /// </summary>
    public sealed record MeleeKind(string Name, Action<FiringTests> Strike)
    {
        /// <summary>
        /// Names the case by its weapon instead of the record's printed members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each configure step runs after the rig's defaults, so the chainsaw's looping "cut" replaces
    /// the plain fire clip.
    /// </summary>
    public static TheoryData<MeleeKind> MeleeKinds =>
    [
        new("knife", t => t.Strike<knife>()),
        new("baseballbat", t => t.Strike<baseballbat>((g, r) => g.attackAnims = [r.Clip("swing1"), r.Clip("swing2")])),
        new("flashlight", t => t.Strike<flashlight>((g, r) => g.idleAnim = r.Clip("idle", 1f))),
        new("chainsaw", t => t.Strike<chainsaw>((g, r) => g.fireAnim = r.Clip("cut", 0.5f, Engine.Animation.WrapMode.Loop))),
    ];

    [Theory]
    [MemberData(nameof(MeleeKinds))]
    public void MeleeKinds_StrikeWithoutDamage(MeleeKind kind) => kind.Strike(this);

    private void Strike<T>(Action<T, FamilyRig<T>>? configure = null) where T : FamilyWeapon, new()
    {
        var rig = new FamilyRig<T>(w, configure);
        var card = w.Create("AmmoCard");
        // Set before Ready, so the first weapon switch already has the card to hide.
        rig.Selector.AmmoPanel = card;
        rig.Ready();
        // Nothing to count: the card goes rather than reading "0/0".
        Assert.False(card.ActiveSelf);
        // A 2 m cube centred at 1.5 m has its near face 0.5 m from the ray's origin.
        var target = rig.Target(1.5f);
        // Raises the touch flag and holds the button as well, so a kind that reads either one
        // strikes.
        rig.Flags.Fire();
        w.Hold("Fire1");
        w.StepSeconds(1.5f);
        Assert.Empty(target.Hits);
        // Proves that a strike happened; otherwise a weapon that did nothing would also leave Hits
        // empty.
        if (rig.Weapon is chainsaw saw) Assert.True(saw.driving);
        else Assert.True(rig.Count("Impact") >= 1, "the strike reached the target");
    }
}
