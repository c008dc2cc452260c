/*
 * Checks the extra weapon kinds as the game's own scenes and player template set them up, rather
 * than in a bare rig. Tests that need a level register the scenes first, enter one through
 * LevelShortcut, then read the player's gun list from the static weaponselector.instance. That
 * static outlives a world, so FreshLaunch.Reset runs between modes and after each test. InHand is
 * the shared way to get one extra kind drawn before a firing test uses it.
 */
using Engine.Core;
using Game.Content;
using Game.Content.Weapons.Family;
using Game.Weapons;
using Game.Weapons.Family;
using TestKit;

namespace Game.Combat.Tests.Weapons.Family;

/// <summary>The family in the level scenes, entered as a player reaches them.</summary>
public sealed class ArmoryTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    [Fact]
    public void AcrossTheModes_EveryKindIsInTheWeaponList_AfterTheStoreGuns_WithTheLauncherAsGunSix()
    {
        // Gathers gun types over all three modes, because a kind only has to appear in one of
        // them; the set merges repeats.
        var seen = new HashSet<Type>();
        for (var mode = 1; mode <= 3; mode++)
        {
            using var world = new TestWorld();
            GameScenes.RegisterAll(world.World.Scenes);
            LevelShortcut.Enter(world.World, mode, 1);
            var list = weaponselector.instance!.Weapons;
            Assert.Equal(WeaponKinds.FirstExtra + WeaponKinds.ForMode(mode).Count, list.Length);
            for (var i = 0; i < list.Length; i++)
            {
                var kind = list[i].GetComponent<WeaponBase>()!;
                // IsType wants the exact class, so a subclass of genericShooter in a store slot
                // fails too. The launcher's slot falls to the else branch and is counted with the
                // extras.
                if (i < WeaponKinds.FirstExtra && i != WeaponKinds.StoreLauncher) Assert.IsType<genericShooter>(kind);
                else seen.Add(kind.GetType());
            }
            Assert.IsType<RPG>(list[WeaponKinds.StoreLauncher].GetComponent<WeaponBase>());
            // Runs before the next mode is entered. If an assertion above throws, Dispose still
            // does the reset.
            FreshLaunch.Reset();
        }
        var family = typeof(FamilyWeapon).Assembly.GetTypes();
        // Reflection finds the concrete kinds, so a new FamilyWeapon subclass that no mode lists
        // fails here without this test being edited.
        foreach (var t in family)
            if (t.IsSubclassOf(typeof(FamilyWeapon)) && !t.IsAbstract) Assert.Contains(t, seen);
        Assert.Equal(Enum.GetValues<WeaponKind>().Length, seen.Count);
    }

    [Fact]
    public void ThePlayerTemplate_BuildsTheLauncherAsGunSix_WithNoStandInToThrowAway()
    {
        var player = Component.Instantiate(Game.Content.Player.PlayerTemplate.Template);
        var list = player.GetComponent<weaponselector>()!.Weapons;
        Assert.IsType<RPG>(list[WeaponKinds.StoreLauncher].GetComponent<WeaponBase>());
        var built = new List<WeaponBase>();
        // The true includes inactive guns. One built and then replaced, but still under the
        // player, would make this list longer than the selector's.
        player.GetComponentsInChildren(built, true);
        Assert.Equal(list.Length, built.Count);
    }

    [Fact]
    public void TheKinds_StartLocked_AndTheirPickupsInTheLevelHandThemOver()
    {
        GameScenes.RegisterAll(w.World.Scenes);
        LevelShortcut.Enter(w.World, 2, 1);
        w.StepSeconds(1.5f);
        var selector = weaponselector.instance!;
        for (var i = 0; i < selector.Weapons.Length; i++) Assert.Equal(i < WeaponKinds.FirstExtra, selector.HaveWeapons[i]);
        var pickups = new List<TriggerWeapon>();
        foreach (var o in w.World.Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<TriggerWeapon>() is { weaponNumber: >= WeaponKinds.FirstExtra } p) pickups.Add(p);
        // A sorted set makes the comparison independent of object order and of two pickups sharing
        // a number.
        var numbers = new SortedSet<int>();
        foreach (var p in pickups) numbers.Add(p.weaponNumber);
        Assert.Equal([8, 9, 10, 11, 12, 13, 14], numbers);

        // Walk the player through the middle pickup of the rack.
        var middle = pickups.Find(p => p.weaponNumber == 11)!;
        var body = selector.gameObject.GetComponent<Engine.Physics.CharacterController>()!;
        var to = middle.transform.Position - selector.transform.Position;
        to.Y = 0f;
        // Each step moves a thirtieth of the offset measured at the start, so 3 m goes at 0.1 m a
        // step and is covered in 30 steps if nothing blocks. The other 30 are slack, and the loop
        // stops once the pickup is destroyed.
        for (var i = 0; i < 60 && !middle.IsDestroyed; i++)
        {
            body.Move(to / 30f);
            w.Step();
        }
        Assert.True(selector.HaveWeapons[11]);
        // The neighbouring number must stay locked, which shows the walk handed over only the
        // pickup it touched.
        Assert.False(selector.HaveWeapons[10]);
    }

    /// <summary>Level 1 of <paramref name="mode"/>, with the family kind at <paramref name="extra"/> past the store guns in hand.</summary>
    private T InHand<T>(int mode, int extra) where T : WeaponBase
    {
        GameScenes.RegisterAll(w.World.Scenes);
        LevelShortcut.Enter(w.World, mode, 1);
        w.StepSeconds(1.2f);
        var selector = weaponselector.instance!;
        var index = WeaponKinds.FirstExtra + extra;
        // Draws the gun directly, without a pickup: currentweapon is set first, then the
        // selectWeapon coroutine gets 1.6 s to finish. If the slot holds another type than T,
        // GetComponent gives null and the next assertion fails.
        selector.currentweapon = index;
        selector.StartCoroutine(selector.selectWeapon(index));
        w.StepSeconds(1.6f);
        var gun = selector.Weapons[index].GetComponent<T>()!;
        Assert.True(gun.gameObject.ActiveSelf);
        return gun;
    }

    [Fact]
    public void TheFireControl_FiresAKindThatReadsOnlyTheFireButton()
    {
        var gun = InHand<akimboShooter>(1, 2);
        var before = gun.currentammo;
        var fingers = new Engine.Inputs.TouchTracker();
        // Input now comes from the touch tracker, so the press has to land on the on-screen Fire
        // control, at its centre, to count.
        w.Input.Backend = fingers;
        var fire = GameObject.Find("Fire")!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;

        fingers.Down(0, fire);
        w.StepSeconds(0.5f);
        // Read while the finger is still down but asserted after it is lifted, so both states of
        // the button come from one press.
        var held = Engine.Inputs.Input.GetButton(InputNames.Fire1);
        fingers.Up(0);
        w.StepSeconds(0.2f);

        Assert.True(held);
        Assert.True(gun.currentammo < before, $"{gun.currentammo} of {before} left");
        Assert.False(Engine.Inputs.Input.GetButton(InputNames.Fire1));
        Assert.False(Game.Player.weaponBehaviour.instance!.startFiring);
    }

    [Fact]
    public void TheFlamethrowersFlames_BurnATargetInFrontOfThePlayer()
    {
        var gun = InHand<flamethrower>(2, 4);
        var eye = raycastfire.instance!.transform;
        var target = DamageTarget.Create(w, eye.Position + eye.Forward * 3f, 1.5f);
        Game.Player.weaponBehaviour.instance!.Fire();
        w.StepSeconds(1f);
        // Needed before Assert.All, which passes on an empty list.
        Assert.NotEmpty(target.Hits);
        Assert.All(target.Hits, d => Assert.Equal(5f, d));
        Assert.True(gun.currentammo < 40f, $"gun.currentammo = {gun.currentammo}");
    }
}
