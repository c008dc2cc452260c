/*
 * Checks the player's body in a running world: jumping, falling, crouching, health text, damage,
 * death and ladders. A test makes a BodyFixture in its own world, steps until the body has
 * settled, then acts through inputs, the touch flag or a direct Damage call and reads hit points,
 * mover or transform. TakeOffs times the jumps and RigSolid builds a ceiling. Hit points start at
 * 1000 unless the test sets them.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Content;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class PlayerControllerTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    /// <summary>Game times at which the body left the ground.</summary>
    private List<float> TakeOffs(BodyFixture f, float seconds)
    {
        var times = new List<float>();
        // Seeded with the present state, so a body already in the air at the start is not counted
        // as taking off.
        var grounded = f.Mover.IsGrounded;
        for (var t = 0f; t < seconds; t += TestWorld.Frame)
        {
            w.Step();
            if (grounded && !f.Mover.IsGrounded) times.Add(w.Clock.Time);
            grounded = f.Mover.IsGrounded;
        }
        return times;
    }

    [Theory]
    [InlineData(true, 0.2f, 0.45f)]
    [InlineData(false, 1.5f, 1.8f)]
    public void HeldJump_TheTouchFlagJumpsOnEveryLanding_TheButtonWaitsTheInterval(bool touch, float minGap, float maxGap)
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f), p => p.jumpHeight = 3f);
        w.StepSeconds(1.5f);
        // Neither the touch flag nor the button is let go during the measurement. The flag
        // therefore jumps again on each landing, while the button's jumps come at least 1.5 s
        // apart.
        if (touch) f.Flags.doJump();
        else w.Hold("Jump");
        var jumps = TakeOffs(f, 5f);
        // Without this the loop below would pass on one jump or none. Five seconds hold three
        // button jumps even at the widest gap of 1.8 s: 0, 1.8 and 3.6.
        Assert.True(jumps.Count >= 3, $"{jumps.Count} jumps");
        for (var i = 1; i < jumps.Count; i++) Assert.InRange(jumps[i] - jumps[i - 1], minGap, maxGap);
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(14f, true)]
    public void Landing_HurtsOnlyAfterMoreThanTheThresholdInTheAir_ByAirTimeTimesFallDamageTwice(float height, bool hurts)
    {
        // Threshold 0.5 s: a 1.5 m drop takes about 0.39 s, a 14 m drop about 1.18 s.
        var f = new BodyFixture(w, new Vector3(0f, height, 0f), p =>
        {
            p.falldamage = 10f;
            p.falltreshold = 0.5f;
        });
        w.StepSeconds(2f);
        var lost = 1000f - f.Body.hitpoints;
        if (!hurts) Assert.Equal(0f, lost);
        else Assert.InRange(lost, 2f * 10f * 1.1f, 2f * 10f * 1.3f);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(2.5f, true)]
    [InlineData(1.6f, false)]
    public void Crouch_TogglesOnlyWhenTheSpaceAboveIsClear(float? ceiling, bool toggles)
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f));
        // The block is 0.5 thick and placed by its centre, so adding 0.25 puts its underside
        // exactly at the ceiling height. A null ceiling builds none.
        if (ceiling is { } y) RigSolid(new Vector3(0f, y + 0.25f, 0f), new Vector3(4f, 0.5f, 4f));
        w.StepSeconds(0.3f);
        w.Tap("Crouch");
        Assert.Equal(toggles, f.Body.crouching);
        if (toggles) Assert.Equal(1f, f.Mover.Height);
    }

    /// <summary>
    /// The halves show the rounding: 5 gives 0.5 and shows 0, 15 gives 1.5 and shows 2, 25 gives
    /// 2.5 and shows 2 again.
    /// </summary>
    [Theory]
    [InlineData(1000f, "100")]
    [InlineData(5f, "0")]
    [InlineData(15f, "2")]
    [InlineData(25f, "2")]
    [InlineData(994f, "99")]
    public void HealthText_ShowsHitPointsOverTen_RoundedHalfToEven(float hitpoints, string shown)
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f), p => p.hitpoints = hitpoints);
        w.Step(2);
        Assert.Equal(shown, f.HealthText.Value);
    }

    [Fact]
    public void Damage_FlashesAndLowersHitPoints_ButMakesNoHurtSoundOverFootsteps()
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f));
        w.Step();
        f.Body.Damage(40f);
        Assert.Equal(960f, f.Body.hitpoints);
        Assert.True(f.Flash.gameObject.ActiveSelf);
        Assert.True(f.Voice.IsPlaying);
        Assert.True(w.Logged(LogLevel.Info, "demage is :40"), TestWorld.CapturedLog);
        // The voice is stopped first, so if it plays afterwards the second hit started it. With
        // the walk loop playing on Steps it must stay silent, though the hit still costs 40.
        f.Voice.Stop();
        f.Steps.Clip = f.Body.walkloop;
        f.Steps.Play();
        f.Body.Damage(40f);
        Assert.Equal(920f, f.Body.hitpoints);
        Assert.False(f.Voice.IsPlaying);
    }

    [Fact]
    public void HitPointsGone_FailTheLevel_SlowTime_AndRemoveThePlayer()
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f));
        w.Step();
        // Exactly the full 1000, so reaching zero is enough to die. The player's removal is
        // checked after a step.
        f.Body.Damage(1000f);
        w.Step();
        Assert.True(f.Body.gameObject.IsDestroyed);
        Assert.Equal(0.5f, w.Clock.TimeScale);
    }

    [Fact]
    public void OnALadder_UpOnTheStickClimbsAndFacesTheLadder_AndOffItTheMouseTurnsTheBodyAgain()
    {
        var f = new BodyFixture(w, new Vector3(0f, 0.05f, 0f));
        var ladder = w.Create("Ladder");
        ladder.Transform.Position = new Vector3(0f, 2f, 0.5f);
        ladder.Transform.Rotation = Engine.Maths.Rot.Euler(0f, 90f, 0f);
        // The trigger reaches from the floor to y = 4 and from z = -0.5 to 1.5, so the body stands
        // inside it from the start.
        ladder.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 4f, 2f);
        });
        var bottom = w.Create("Bottom");
        bottom.Transform.Position = new Vector3(0f, 0f, 0.5f);
        var top = w.Create("Top");
        top.Transform.Position = new Vector3(0f, 4f, 0.5f);
        ladder.AddComponent<Game.Player.Ladder>(l => { l.ladderBottom = bottom; l.ladderTop = top; });
        w.StepSeconds(0.3f);
        f.Mover.Move(new Vector3(0f, 0.3f, 0f));
        w.Input.SetVirtualAxis("Vertical", 1f);
        w.StepSeconds(1f);
        Assert.True(f.Body.transform.Position.Y > 1f, $"at {f.Body.transform.Position}");
        var rotate = f.Body.GetComponent<Game.Player.playerrotate>()!;
        Assert.True(rotate.climbing);
        // The ladder is turned to 90 degrees and the climbing body is held at 270, the opposite
        // direction.
        Assert.Equal(270f, f.Body.transform.EulerAngles.Y, 0);
        // Up and out of the top of the volume, then down to the ground beside it.
        w.StepSeconds(2.5f);
        w.Input.SetVirtualAxis("Vertical", 0f);
        w.StepSeconds(2f);
        Assert.False(rotate.climbing);
        w.Input.SetAxis("Mouse X", 2f);
        w.Step();
        w.Input.SetAxis("Mouse X", 0f);
        w.StepSeconds(0.5f);
        // The mouse turns on from the ladder's facing: 270 plus 2 units at 6 degrees each is 282.
        // The axis is cleared after one step so that only a single frame turns the body.
        Assert.Equal(282f, f.Body.transform.EulerAngles.Y, 0);
    }

    [Theory]
    [InlineData(0f, 4f, 1f, 0f)]
    [InlineData(0f, 4f, 1f, 0.5f)]
    public void TheLadderLine_AtAHeight_RunsBetweenBottomAndTop(float bottomX, float topY, float y, float topX)
    {
        // Height 1 of 4 is a quarter of the way up, so the leaning ladder gives x = 0.5 / 4 =
        // 0.125 and the upright one stays at 0.
        var p = Game.Player.Ladder.LinePointAtHeight(new Vector3(bottomX, 0f, 0f), new Vector3(topX, topY, 0f), y);
        Assert.Equal(new Vector3(bottomX + (topX - bottomX) * y / topY, y, 0f), p);
    }

    private void RigSolid(Vector3 at, Vector3 size)
    {
        var o = w.Create("Ceiling");
        // The position is the centre of the box, so a caller who wants its underside at some
        // height must add half the thickness.
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
