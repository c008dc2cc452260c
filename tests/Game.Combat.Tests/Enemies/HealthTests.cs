/*
 * Checks how a hit is split between shields and health, and what else it sets off. Damage is given
 * directly, through a HitBox that scales it, or as a message travelling up from a body part. Each
 * test builds one enemy, overrides only the settings it needs and reads the numbers straight after
 * the hit. Time is stepped only where regeneration, the reset after a frame or the return of
 * covering fire is at stake.
 */
using Engine.Core;
using Game.Enemies;
using Game.Enemies.AI;

namespace Game.Combat.Tests.Enemies;

public sealed class HealthTests
{
    [Fact]
    public void Defaults_HitTakesHealthInFullAndShieldsRegenerateAfterTheQuietTime()
    {
        using var f = new LevelFixture();
        var h = f.Enemy();
        f.T.Step();
        h.Damage(30f);
        // Without blocking, the same hit counts twice: 100 health drops to 70, and the 25 shields,
        // which are fewer than 30, stop at 0.
        Assert.Equal((70f, 0f), (h.health, h.shields));
        // The quiet time is 5 s. At 4.9 s nothing has come back, at 6.0 s about 10 shields have,
        // and at 9.0 s they stand at their maximum of 25 and go no further. Health does not
        // regenerate.
        f.T.StepSeconds(4.9f);
        Assert.Equal(0f, h.shields);
        f.T.StepSeconds(1.1f);
        Assert.InRange(h.shields, 8f, 12f);
        f.T.StepSeconds(3f);
        Assert.Equal(25f, h.shields);
        Assert.Equal(70f, h.health);
    }

    [Fact]
    public void BlockingShields_AbsorbUntilEmptyThenHealthTakesTheRest()
    {
        using var f = new LevelFixture();
        var h = f.Enemy(settings: s => s.shieldsBlockDamage = true);
        h.Damage(20f);
        Assert.Equal((100f, 5f), (h.health, h.shields));
        // Of this hit, the 5 shields left absorb 5 and the other 15 go to health, from 100 to 85.
        h.Damage(20f);
        Assert.Equal((85f, 0f), (h.health, h.shields));
    }

    [Fact]
    public void NegativeStartingShields_BecomeATenthWithTheSameMaximum()
    {
        using var f = new LevelFixture();
        var h = f.Enemy(settings: s => s.shields = -5f);
        Assert.Equal((0.1f, 0.1f), (h.shields, h.maxShields));
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(2f, 150f)]
    [InlineData(0.5f, 75f)]
    public void DamageTravellingUp_HitsTheBoxScaledAndTheAncestorHealthUnscaled(float multiplier, float lost)
    {
        using var f = new LevelFixture();
        var health = f.Enemy(settings: s => { s.health = 500f; s.shields = 0f; });
        var part = f.T.Create("arm", health.transform);
        part.AddComponent<HitBox>(b => { b.damageMultiplyer = multiplier; b.myScript = health; });
        // The box passes 50 times the multiplier to the health script, then the message climbs on
        // and delivers the plain 50. With 0.5 that makes 25 + 50 = 75.
        part.SendMessageUpwards("Damage", 50f, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(500f - lost, health.health);
    }

    [Fact]
    public void TwoHitsInOneFrameOnAHitBoxCount_ButTheSingleHitPathOnlyOnce()
    {
        using var f = new LevelFixture();
        var health = f.Enemy(settings: s => { s.health = 500f; s.shields = 0f; });
        // The box is not a child of the enemy and is called directly, so only the scaled damage
        // arrives: two hits of 10 at multiplier 2 take 40 from 500.
        var box = f.T.Create("head").AddComponent<HitBox>(b => { b.damageMultiplyer = 2f; b.myScript = health; });
        box.Damage(10f);
        box.Damage(10f);
        Assert.Equal(460f, health.health);
        Assert.Equal(40f, box.damageTakenThisFrame);
        // This path ignores the multiplier and works once per frame: the first call takes 10, the
        // second nothing.
        box.SingleHitBoxDamage(10f);
        box.SingleHitBoxDamage(10f);
        Assert.Equal(450f, health.health);
        // Stepping clears the frame's damage sum and opens the single-hit path again, so the next
        // call takes another 10.
        f.T.Step(2);
        Assert.Equal(0f, box.damageTakenThisFrame);
        box.SingleHitBoxDamage(10f);
        Assert.Equal(440f, health.health);
    }

    [Theory]
    [InlineData(false, 1f, 0)]
    [InlineData(true, 1f, 1)]
    [InlineData(true, 0f, 0)]
    public void Stagger_NeedsTheSwitchTheOddsAndTheCooldown(bool canStagger, float odds, int expected)
    {
        using var f = new LevelFixture();
        var o = f.T.Create("enemy");
        var brain = o.AddComponent<AIBaseScript>();
        var h = o.AddComponent<HealthScript>(s =>
        {
            // Plenty of health keeps the enemy alive through both hits, so that death does not
            // interfere with the stagger count.
            s.health = 10000f;
            s.canStagger = canStagger;
            s.staggerOdds = odds;
            s.myAIBaseScript = brain;
            s.timeTillNextStagger = -1f;
        });
        h.Damage(100f);
        h.Damage(100f); // within the pause after a stagger
        Assert.Equal(expected, brain.staggers);
    }

    [Fact]
    public void LosingTheLastShieldsInCover_CallsOutSuppressedAndStopsFiringFromCover()
    {
        using var f = new LevelFixture();
        var o = f.T.Create("enemy");
        var brain = o.AddComponent<AIBaseScript>();
        var voice = o.AddComponent<AISoundScript>(v => v.voices =
        [
            new AIVoiceSet { category = VoiceCategory.Suppressed, clips = [Content.Enemies.EnemySounds.Shot], odds = 1f },
        ]);
        var h = o.AddComponent<HealthScript>(s => { s.myAIBaseScript = brain; s.shieldsBlockDamage = true; });
        brain.inCover = true;
        // The hit of 40 is more than the 25 shields, so they run out while the enemy is in cover,
        // which sets off both the call and the hold on firing.
        h.Damage(40f);
        Assert.Equal(VoiceCategory.Suppressed, voice.lastCategory);
        Assert.False(brain.fireFromCover);
        f.T.StepSeconds(8f);
        Assert.True(brain.fireFromCover);
    }
}
