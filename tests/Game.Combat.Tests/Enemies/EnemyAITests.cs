/*
 * Puts enemies built from the game's templates into a bare arena and checks how they notice,
 * shoot, take cover, dodge, die and fall. Most tests follow one path: build the level fixture, lay
 * a floor, place an enemy, step the world until something happens, then read the state of its
 * brain, gun or health. Damage is sent directly, and several checks follow it without a step
 * because the reaction belongs to the same call. The last test needs no level and drives the body
 * animator alone on a hand-built figure.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Enemies;
using Game.Enemies.AI;

namespace Game.Combat.Tests.Enemies;

public sealed class EnemyAITests
{
    private static GameObject Arena(LevelFixture f)
    {
        var arena = f.T.Create("Arena");
        // A block 0.5 thick centred at -0.25 puts its top at y = 0, the height at which enemies
        // are placed.
        Shapes.Block(arena.Transform, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f), Shapes.Paint(Color.Gray));
        return arena;
    }

    private static GameObject Enemy(LevelFixture f, Template template, Vector3 at) =>
        f.T.World.Instantiate(template, at, Rot.Euler(0f, 180f, 0f), null);

    [Fact]
    public void AnEnemyFacingThePlayer_NoticesAimsAndShootsThem()
    {
        using var f = new LevelFixture();
        Arena(f);
        var enemy = Enemy(f, EnemyTemplates.Medium, new Vector3(0f, 0f, 14f));
        var target = enemy.GetComponent<AITargetScript>()!;
        var gun = enemy.GetComponentInChildren<AIGunScript>()!;
        // Waits for a hit, not just a shot, because spread makes some rounds miss.
        Assert.True(f.T.StepUntil(() => gun.hitsOnTarget > 0, maxFrames: 600), $"no hit on the player in 10 s ({gun.roundsFired} rounds fired)");
        Assert.True(target.engaged);
        Assert.True(f.Player.hitpoints < 1000f, $"f.Player.hitpoints = {f.Player.hitpoints}");
        Assert.True(gun.tracer!.Enabled || gun.roundsFired > 0, $"no tracer shown and {gun.roundsFired} rounds fired");
    }

    [Fact]
    public void OnlyAFewGunsFireAtOnce_AndABrokenOffBurstFreesItsSlot()
    {
        using var f = new LevelFixture();
        Arena(f);
        var guns = new List<AIGunScript>();
        // The six guns stand 3 m apart, from x = -7.5 to 7.5, so that none blocks another's line
        // of fire.
        for (var i = 0; i < 6; i++)
            guns.Add(Enemy(f, EnemyTemplates.Hard, new Vector3(-7.5f + i * 3f, 0f, 15f)).GetComponentInChildren<AIGunScript>()!);
        var registry = AIRegistry.Of(f.T.World);
        var most = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            f.T.Step();
            most = Math.Max(most, registry.Firing);
        }
        // Equality checks both sides: the limit is never exceeded, and it is actually reached.
        Assert.Equal(registry.FiringSlots, most);
        // If a slot stayed with its first gun, no more guns than there are slots could ever have
        // fired.
        Assert.True(guns.FindAll(g => g.roundsFired > 0).Count > registry.FiringSlots, "the slots should pass from gun to gun");
        // Taking the player away interrupts bursts in progress. A gun that kept its slot then
        // would leave the count above zero and starve the others.
        f.Player.gameObject.SetActive(false);
        f.T.StepSeconds(2f);
        Assert.Equal(0, registry.Firing);
    }

    [Fact]
    public void AWallBetween_HidesThePlayerAndNoRoundIsFired()
    {
        using var f = new LevelFixture();
        var arena = Arena(f);
        // The wall spans 12 m across and rises from the floor to 4 m, covering the straight line
        // between enemy and player.
        Shapes.Block(arena.Transform, "Wall", new Vector3(0f, 2f, 7f), new Vector3(12f, 4f, 1f), Shapes.Paint(Color.Gray));
        var enemy = Enemy(f, EnemyTemplates.Hard, new Vector3(0f, 0f, 14f));
        f.T.StepSeconds(4f);
        Assert.False(enemy.GetComponent<AITargetScript>()!.engaged);
        Assert.Equal(0, enemy.GetComponentInChildren<AIGunScript>()!.roundsFired);
    }

    [Fact]
    public void HurtFromBehind_TheEnemyTurnsToFightAndGoesForCover()
    {
        using var f = new LevelFixture();
        var arena = Arena(f);
        var crate = Shapes.Block(arena.Transform, "Crate", new Vector3(3f, 0.6f, 8f), new Vector3(1.4f, 1.25f, 1f), Shapes.Paint(Color.Gray));
        var cover = f.T.Create("Cover", arena.Transform);
        // The crate's far side is at z = 8.5, so this spot lies 0.55 m behind it as seen from the
        // player.
        cover.Transform.Position = new Vector3(3f, 0f, 9.05f);
        cover.Transform.Rotation = Rot.LookRotation(Vec.Back);
        cover.AddComponent<AICoverPoint>();
        // Without the half turn the enemy looks away from the player, so it is the damage that has
        // to start the fight.
        var enemy = f.T.World.Instantiate(EnemyTemplates.Medium, new Vector3(0f, 0f, 14f), Quaternion.Identity, null);
        f.T.Step();
        enemy.GetComponent<HealthScript>()!.Damage(5f);
        var brain = enemy.GetComponent<AIBaseScript>()!;
        // No frame has passed since the hit, so the damage call itself must set this.
        Assert.True(brain.isEngaging);
        Assert.True(f.T.StepUntil(() => brain.inCover, maxFrames: 900), "the enemy never reached cover in 15 s");
        Assert.InRange(Vector3.Distance(enemy.transform.Position, cover.Transform.Position), 0f, 0.5f);
        _ = crate;
    }

    [Fact]
    public void Hit_CanSendTheEnemySidewaysOutOfTheLineOfFire()
    {
        using var f = new LevelFixture();
        Arena(f);
        var enemy = Enemy(f, EnemyTemplates.Medium, new Vector3(0f, 0f, 14f));
        var brain = enemy.GetComponent<AIBaseScript>()!;
        // Odds of 1 make the dodge certain, and with cover switched off the sideways movement
        // cannot come from a run to cover.
        brain.dodgeOdds = 1f;
        brain.usesCover = false;
        f.T.Step();
        var before = enemy.transform.Position;
        enemy.GetComponent<HealthScript>()!.Damage(1f);
        Assert.True(brain.Dodging);
        Assert.Equal(1, brain.dodges);
        f.T.StepSeconds(brain.dodgeTime);
        var moved = enemy.transform.Position - before;
        // The absolute value accepts a dodge to either side.
        Assert.True(MathF.Abs(moved.X) > 0.8f, $"moved {moved}");
        enemy.GetComponent<HealthScript>()!.Damage(1f);
        Assert.Equal(1, brain.dodges); // still cooling down
    }

    [Fact]
    public void AKillingShotOnTheHead_DropsTheBodyHidesTheGunAndClearsItAway()
    {
        using var f = new LevelFixture(totalEnemies: 3);
        Arena(f);
        var enemy = Enemy(f, EnemyTemplates.Easy, new Vector3(0f, 0f, 10f));
        f.T.Step(2);
        var head = enemy.transform.Find("Body/Head")!.gameObject;
        Assert.Equal("HitBox", head.Tag);
        var heightBefore = head.transform.Position.Y;
        // Sent to the head and passed up through its parents, as a shot on that body part would
        // be.
        head.SendMessageUpwards("Damage", 50f, SendMessageOptions.DontRequireReceiver);
        var health = enemy.GetComponent<HealthScript>()!;
        // The hit counts twice: once scaled by the head's multiplier and once plain when the
        // message climbs on to the root. With a multiplier of 2, a shot of 50 would take 150.
        Assert.Equal(AIDifficulty.Easy.Health - 50f * (EnemyTemplates.HeadMultiplier + 1f), health.health);
        Assert.True(health.health <= 0f, $"health.health = {health.health}");
        Assert.False(health.Enabled);
        Assert.False(health.gun!.gameObject.ActiveSelf);
        Assert.Equal(1, f.Ull.killedEnemies);
        // The head must be handed over to physics at death, or the body would stay frozen upright
        // and the fall checked below could not happen.
        Assert.False(head.GetComponent<Rigidbody>()!.IsKinematic);
        f.T.StepSeconds(2f);
        Assert.True(head.transform.Position.Y < heightBefore - 0.8f, $"head.transform.Position.Y = {head.transform.Position.Y}, heightBefore - 0.8f = {heightBefore - 0.8f}");
        // Two seconds have already gone by, so the removal delay is passed with room to spare.
        f.T.StepSeconds(enemy.GetComponent<AIBaseScript>()!.bodyRemoveDelay);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void AFallenBody_HoldsTogetherAtHipsNeckAndShoulders()
    {
        using var f = new LevelFixture(totalEnemies: 3);
        Arena(f);
        var enemy = Enemy(f, EnemyTemplates.Medium, new Vector3(0f, 0f, 10f));
        f.T.Step(2);
        var torso = enemy.transform.Find("Body/Torso")!;
        string[] limbs = ["LegL", "LegR", "Head", "ArmL", "ArmR"];
        var parts = new Transform[limbs.Length];
        var pivots = new Vector3[limbs.Length];
        for (var i = 0; i < limbs.Length; i++)
        {
            parts[i] = enemy.transform.Find("Body/" + limbs[i])!;
            // Stores each limb's place in the torso's own space while the figure still stands. The
            // same point, turned back to world space after the fall, shows where the joint should
            // be.
            pivots[i] = torso.InverseTransformPoint(parts[i].Position);
        }
        enemy.GetComponent<HealthScript>()!.Damage(1000f);
        f.T.StepSeconds(2.5f);

        // Must hold before the gaps mean anything, since a figure still standing would show none.
        Assert.True(torso.Position.Y < 0.6f, $"the torso should lie on the floor, at {torso.Position.Y:F2}");
        for (var i = 0; i < limbs.Length; i++)
        {
            var gap = Vector3.Distance(torso.TransformPoint(pivots[i]), parts[i].Position);
            // Allows a little stretch in the physics joints but not a limb that has come loose.
            Assert.True(gap < 0.12f, $"{limbs[i]} came {gap:F2} m away from its joint");
        }
    }

    [Fact]
    public void TheBodyAnimator_LeavesAStandingFigureUntouched_AndPosesItAgainWhenItMovesOrComesBack()
    {
        using var w = new TestKit.TestWorld();
        var root = w.Create("figure");
        var body = w.Create("Body", root.Transform);
        var legL = w.Create("LegL", body.Transform).Transform;
        var legR = w.Create("LegR", body.Transform).Transform;
        var armL = w.Create("ArmL", body.Transform).Transform;
        var animator = root.AddComponent<AIBodyAnimator>(a =>
        {
            a.body = body.Transform;
            a.legL = legL;
            a.legR = legR;
            a.armL = armL;
        });
        w.Step(5);
        // The first frames let the pose settle. After that, an unchanged version shows that the
        // animator writes nothing, not even the same rotation again.
        var still = legL.Version;
        w.Step(30);
        Assert.Equal(still, legL.Version);

        animator.speed = 2f;
        w.Step(5);
        Assert.NotEqual(Quaternion.Identity, legL.LocalRotation);
        animator.speed = 0f;
        w.Step();
        // The legs return to rest in a single frame, with no easing out.
        Assert.Equal(Quaternion.Identity, legL.LocalRotation);
        animator.Stagger(0.5f);
        w.Step();
        Assert.NotEqual(Quaternion.Identity, body.Transform.LocalRotation);
        w.StepSeconds(1f);
        Assert.Equal(Quaternion.Identity, body.Transform.LocalRotation);

        // Turned by someone else while off, the figure is put back in its pose when the animator is on again.
        animator.Enabled = false;
        // The speed has not changed, so an animator that just skips standing figures would leave
        // this arm turned. Switching it on has to force a fresh pose.
        armL.LocalRotation = Rot.Euler(30f, 0f, 0f);
        animator.Enabled = true;
        w.Step();
        Assert.Equal(Quaternion.Identity, armL.LocalRotation);
    }
}
