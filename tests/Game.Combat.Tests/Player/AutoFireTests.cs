/*
 * Checks how autoFire and PadAimSlowdown react to what the aim ray meets. The constructor joins an
 * autoFire to the ray object of a RigFixture and steps once; a test then calls Place for a target,
 * switches the feature on and steps again so that the ray is read. Results show in the rig's
 * startFiring flag, the fire button's active state or the static PadAimSlowdown.Factor.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Combat.Tests.Weapons;
using Game.Content;
using Game.Enemies;
using Game.Player;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class AutoFireTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly RigFixture rig;
    private readonly autoFire auto;
    private readonly GameObject fireButton;

    public AutoFireTests()
    {
        rig = new RigFixture(w);
        fireButton = w.Create("FireButton");
        auto = w.Create("AutoFire").AddComponent<autoFire>(a =>
        {
            a.rayCastPos = rig.Ray.gameObject;
            a.fireButton = fireButton;
        });
        w.Step();
    }

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    public enum Aim { EnemyHitBox, HitBoxWithoutEnemy, Wall, Nothing }

    /// <summary>
    /// Starting from both flag values tells setting from leaving alone: an enemy turns false into
    /// true, a hit box without an enemy keeps either value, and a wall or empty air clears true.
    /// </summary>
    [Theory]
    [InlineData(Aim.EnemyHitBox, false, true)]
    [InlineData(Aim.EnemyHitBox, true, true)]
    [InlineData(Aim.HitBoxWithoutEnemy, false, false)]
    [InlineData(Aim.HitBoxWithoutEnemy, true, true)]
    [InlineData(Aim.Wall, true, false)]
    [InlineData(Aim.Nothing, true, false)]
    public void WhileOn_TheFireFlagFollowsTheAimRay(Aim aim, bool flagBefore, bool flagAfter)
    {
        Place(aim);
        auto.autoFireOnChange();
        Assert.False(fireButton.ActiveSelf);
        rig.Flags.startFiring = flagBefore;
        w.Step(2);
        Assert.Equal(flagAfter, rig.Flags.startFiring);
    }

    [Fact]
    public void SwitchingOff_LeavesTheFlagAsItWas_AndBringsBackTheFireButton()
    {
        Place(Aim.EnemyHitBox);
        auto.autoFireOnChange();
        w.Step(2);
        // autoFireOnChange is a toggle, so this second call switches off. The flag was true by
        // then, and the later steps must not clear it.
        auto.autoFireOnChange();
        Assert.True(fireButton.ActiveSelf);
        w.Step(2);
        Assert.True(rig.Flags.startFiring);
    }

    /// <summary>
    /// On an enemy with the pad the factor is 1 - 0.4 = 0.6; changing either the target or the
    /// device gives the full 1.
    /// </summary>
    [Theory]
    [InlineData(Aim.EnemyHitBox, Engine.Inputs.InputDevice.Gamepad, 0.6f)]
    [InlineData(Aim.Wall, Engine.Inputs.InputDevice.Gamepad, 1f)]
    [InlineData(Aim.EnemyHitBox, Engine.Inputs.InputDevice.KeyboardMouse, 1f)]
    public void PadAimSlowdown_SlowsTheLookOnlyWithThePadOnAnEnemy(Aim aim, Engine.Inputs.InputDevice device, float factor)
    {
        Place(aim);
        w.Create("Slowdown").AddComponent<PadAimSlowdown>(a => { a.rayCastPos = rig.Ray.gameObject; a.strength = 0.4f; });
        w.Input.DeviceInUse = device;
        w.Step(2);
        Assert.Equal(factor, PadAimSlowdown.Factor, 4);
    }

    /// <summary>
    /// Each early return leaves a simpler target: nothing, then a bare collider, then a tagged
    /// HitBox. The enemy's HealthScript sits on another object and is reached only through
    /// myScript, which stays null for HitBoxWithoutEnemy.
    /// </summary>
    private void Place(Aim aim)
    {
        if (aim == Aim.Nothing) return;
        var o = w.Create("Struck");
        o.Transform.Position = new Vector3(0f, 0f, 8f);
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 2f));
        if (aim == Aim.Wall) return;
        o.Tag = "HitBox";
        var health = aim == Aim.EnemyHitBox ? w.Create("Enemy").AddComponent<HealthScript>() : null;
        o.AddComponent<HitBox>(h => h.myScript = health);
    }
}
