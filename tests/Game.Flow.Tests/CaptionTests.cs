/*
 * Checks the on-screen captions and the marker ring against sounds made in a real level. A test
 * sets the caption level, enters level 1:1 through EnterWith, places a sound with Around at a
 * bearing from the player, steps the world and reads the CaptionBoard on the gameplay panel.
 * Gunfire comes from a real enemy gun, blasts and grenades from spawned effects, and footsteps
 * from enemies whose brains are off and whose positions the test moves. The setting has to be
 * stored before a sound is made, and frames have to be stepped before the board is read.
 */
using System.Numerics;
using Engine.Core;
using Game.Audio;
using Game.Content.Hud;
using Game.Content.Weapons;
using Game.Enemies.AI;
using Game.Player;

namespace Game.Flow.Tests;

public sealed class CaptionTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Looked up on each use, because the player exists only once a level has been entered.
    /// </summary>
    private Transform Body => playercontroller.instance!.transform;

    private CaptionBoard Board => g.Named("GameplayPanel").GetComponent<CaptionBoard>()!;

    /// <summary>
    /// Stores the caption level before the level loads, then lets one second pass so that the
    /// test's own sounds come after the start of the level.
    /// </summary>
    private void EnterWith(CaptionLevel level)
    {
        SettingsTable.Captions.Set((int)level);
        g.Enter(1, 1);
        g.T.StepSeconds(1f);
    }

    /// <summary>A point <paramref name="metres"/> away at <paramref name="bearing"/> degrees clockwise from the player's ahead.</summary>
    private Vector3 Around(float bearing, float metres)
    {
        // Bearing 0 gives pure forward, 90 pure right, -90 left and 180 behind. For 170 degrees at
        // 12 m the point lies about 11.8 m behind and 2.1 m to the right, raised by 1.2 m.
        var b = bearing * MathF.PI / 180f;
        return Body.Position + (Body.Forward * MathF.Cos(b) + Body.Right * MathF.Sin(b)) * metres + new Vector3(0f, 1.2f, 0f);
    }

    /// <summary>One real enemy gun, carried to <paramref name="at"/> and fired at once.</summary>
    private void FireEnemyGunFrom(Vector3 at)
    {
        var gun = g.World.FindObjectOfType<AIGunScript>()!;
        var enemy = gun.GetComponentInParent<AIBaseScript>()!;
        // The whole enemy is shifted by the gap between the muzzle and the wanted point, so the
        // shot leaves exactly from there while the gun stays in the enemy's hands.
        enemy.transform.Position += at - gun.muzzle!.Position;
        // Without a wind-up the shot falls within this call, and the assertion below can tell a
        // gun that refused from a caption that is missing.
        gun.windUp = 0f;
        Assert.True(gun.TryFire(Body.Position + new Vector3(0f, 1.3f, 0f), null), "the enemy's gun did not fire");
    }

    [Fact]
    public void ShotFromBehind_GivesACaptionAndAMarkerPointingAtIt()
    {
        EnterWith(CaptionLevel.AllSounds);
        var from = Around(170f, 12f);
        FireEnemyGunFrom(from);
        g.T.Step();

        Assert.Contains("[BEHIND] Gunfire", Board.Lines);
        Assert.True(Board.MarkerShown, "no marker on the ring for a shot from behind");
        var at = Board.Marker!.AnchoredPosition;
        // X comes before Y, the reverse of the usual order, so that 0 degrees is the top of the
        // ring and angles grow clockwise, as bearings do.
        var pointed = MathF.Atan2(at.X, at.Y) * 180f / MathF.PI;
        var truth = CaptionBoard.Bearing(Body, from);
        // Takes the shorter way round the circle: 175 against -170 gives 345 + 540 = 885, 165
        // after the remainder, -15 after the subtraction, so 15 degrees apart and not 345. Adding
        // 540 also keeps the remainder's operand positive, since % keeps the sign in C#.
        var off = MathF.Abs((pointed - truth + 540f) % 360f - 180f);
        Assert.True(off <= 30f, $"the marker points {pointed:F0}°, the shot came from {truth:F0}°");
    }

    /// <summary>
    /// The grenade at 30 degrees must still read AHEAD, so that sector is wider than the straight
    /// line in front. Voices carry the speaker as well as the side.
    /// </summary>
    [Theory]
    [InlineData("gunfire", -90f, "[LEFT] Gunfire")]
    [InlineData("explosion", 90f, "[RIGHT] Explosion")]
    [InlineData("voice", -90f, "[ENEMY, LEFT] Contact!")]
    [InlineData("voice", 0f, "[ENEMY, AHEAD] Contact!")]
    [InlineData("grenade", 30f, "[AHEAD] Grenade lands")]
    public void EachSound_IsCaptionedWithWhereItCameFrom(string sound, float bearing, string line)
    {
        EnterWith(CaptionLevel.AllSounds);
        var at = Around(bearing, 8f);
        switch (sound)
        {
            case "gunfire": FireEnemyGunFrom(at); break;
            case "explosion": g.World.Instantiate(WeaponEffects.Explosion, at, Quaternion.Identity, null); break;
            case "grenade": g.World.Instantiate(WeaponEffects.Grenade, at, Quaternion.Identity, null); break;
            case "voice":
                var voice = g.World.FindObjectOfType<AISoundScript>()!;
                // Odds of 1 in each set keep chance from deciding whether the call is heard.
                foreach (var set in voice.voices) set.odds = 1f;
                voice.transform.Position = at;
                voice.PlayVoice(VoiceCategory.Alerted);
                break;
        }
        // Polls for up to 100 frames and stops at the first match, since a grenade has to fall
        // before it lands and a line may clear away again.
        for (var i = 0; i < 100 && !Board.Lines.Contains(line); i++) g.T.Step();
        Assert.Contains(line, Board.Lines);
    }

    /// <summary>
    /// A shot must leave the board empty at the Speech level. The switch to Off is then made inside
    /// the running level: the board component can still be read, but no live object named Captions
    /// may remain.
    /// </summary>
    [Fact]
    public void Speech_CaptionsVoicesOnly_AndOff_MakesNothing()
    {
        EnterWith(CaptionLevel.Speech);
        FireEnemyGunFrom(Around(90f, 8f));
        g.T.Step();
        Assert.Empty(Board.Lines);
        Assert.False(Board.MarkerShown);

        SettingsTable.Captions.Set((int)CaptionLevel.Off);
        g.T.StepSeconds(1f);
        FireEnemyGunFrom(Around(90f, 8f));
        g.T.StepSeconds(0.5f);
        Assert.Empty(Board.Lines);
        Assert.DoesNotContain(g.World.Objects, o => !o.IsDestroyed && o.Name == "Captions");
    }

    /// <summary>
    /// Four blasts go off in the order ahead, right, left, behind. The fourth pushes out the first,
    /// so AHEAD is missing and the other three stand oldest first.
    /// </summary>
    [Fact]
    public void AtMostThreeLines_OldestGoFirst_AndTheyClearAway()
    {
        EnterWith(CaptionLevel.AllSounds);
        foreach (var bearing in new[] { 0f, 90f, -90f, 180f })
            g.World.Instantiate(WeaponEffects.Explosion, Around(bearing, 8f), Quaternion.Identity, null);
        g.T.Step();
        Assert.Equal(["[RIGHT] Explosion", "[LEFT] Explosion", "[BEHIND] Explosion"], Board.Lines);
        // The blasts rouse the enemies, whose shots and calls may follow; the blasts' own lines are gone.
        g.T.StepSeconds(CaptionBoard.SoundSeconds + 0.2f);
        Assert.DoesNotContain(Board.Lines, l => l.EndsWith("Explosion", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Lines_KeepClearOfTheMiddle_AtEveryHudSize(float hudSize)
    {
        // The desktop layout leaves room for the largest HUD.
        g.World.Input.DeviceInUse = Engine.Inputs.InputDevice.KeyboardMouse;
        DesktopSettings.HudScale = hudSize;
        EnterWith(CaptionLevel.AllSounds);
        // The first level's strip leaves the captions one line; without it they take what room there is.
        g.Click("ControlsStripClose");
        foreach (var bearing in new[] { 0f, 90f, -90f })
            g.World.Instantiate(WeaponEffects.Explosion, Around(bearing, 8f), Quaternion.Identity, null);
        g.T.Step(2);

        var shown = new List<Engine.UI.Image>();
        g.Named("Captions").GetComponentsInChildren(shown);
        // Without this the loop below would pass with no caption drawn at all.
        Assert.NotEmpty(shown);
        var panel = g.Named("GameplayPanel").GetComponent<Engine.UI.RectTransform>()!;
        var centre = panel.ScreenRect.Center;
        // ScreenRect is measured on the screen, so the clear distance is scaled from the panel's
        // units before the two are compared.
        var clear = CaptionBoard.CentreClear * panel.ScaleFactor;
        foreach (var line in shown)
        {
            var r = line.Rect.ScreenRect;
            // The UI's y grows upward: every line tops out under the clear middle.
            Assert.True(r.YMax <= centre.Y - clear, $"a caption reaches {r.YMax:F0}, the middle's clear zone starts at {centre.Y - clear:F0}");
        }
    }

    /// <summary>Enemies taken out of their own hands (their brains off) to be walked by the test.</summary>
    private List<AIFootsteps> Walkers(int count)
    {
        var all = new List<AIFootsteps>();
        g.World.FindObjectsOfType(all);
        Assert.True(all.Count >= count, $"the level has {all.Count} enemies, the test walks {count}");
        // The brains of all enemies are switched off, not just of those returned, so that the rest
        // do not act on their own while the test listens. Their footstep components are left as
        // they are.
        foreach (var f in all) f.GetComponent<AIBaseScript>()!.Enabled = false;
        return all.GetRange(0, count);
    }

    /// <summary>One frame of each walker going its way at a walk.</summary>
    private void Walk(List<AIFootsteps> walkers, Vector3[] across)
    {
        // Moves 2 m a second whatever the frame length, provided the direction has length 1.
        for (var i = 0; i < walkers.Count; i++) walkers[i].transform.Position += across[i] * (2f * g.T.World.Clock.DeltaTime);
        g.T.Step();
    }

    /// <summary>
    /// The enemy crosses behind the player from 1.5 m on the left. At 60 frames a second, 90 frames
    /// cover 3 m, so at 6 m its bearing stays within about 14 degrees of straight behind.
    /// </summary>
    [Theory]
    [InlineData(6f, true)]
    [InlineData(25f, false)]
    public void FootstepsCloseBehind_GiveACaptionAndAMarker_FarOnesNone(float metres, bool captioned)
    {
        EnterWith(CaptionLevel.AllSounds);
        var walker = Walkers(1);
        var enemy = walker[0].transform;
        // Around raises its point by 1.2 m; taking that off again puts the enemy's feet at the
        // height of the player's position.
        enemy.Position = Around(180f, metres) - Body.Right * 1.5f - new Vector3(0f, 1.2f, 0f);
        g.T.Step();
        var seen = false;
        for (var frame = 0; frame < 90 && !seen; frame++)
        {
            Walk(walker, [Body.Right]);
            seen = Board.Lines.Contains("[BEHIND] Footsteps");
        }

        // Steps must have been played in the far case too, or the missing caption would prove
        // nothing.
        Assert.True(walker[0].Played > 0, "a walking enemy played no steps");
        Assert.Equal(captioned, seen);
        if (!captioned)
        {
            // The loop looked for BEHIND only; this rules out a footstep line with another
            // direction still on the board.
            Assert.DoesNotContain(Board.Lines, l => l.EndsWith("Footsteps", StringComparison.Ordinal));
            return;
        }
        Assert.True(Board.MarkerShown, "no marker on the ring for steps from behind");
        var at = Board.Marker!.AnchoredPosition;
        var pointed = MathF.Atan2(at.X, at.Y) * 180f / MathF.PI;
        var truth = CaptionBoard.Bearing(Body, enemy.Position);
        var off = MathF.Abs((pointed - truth + 540f) % 360f - 180f);
        Assert.True(off <= 30f, $"the marker points {pointed:F0}°, the steps came from {truth:F0}°");
    }

    [Fact]
    public void ASquadWalkingRound_LeavesRoomForOtherCaptions()
    {
        EnterWith(CaptionLevel.AllSounds);
        var squad = Walkers(3);
        float[] bearings = [-90f, 90f, 180f];
        var across = new Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            squad[i].transform.Position = Around(bearings[i], 5f) - new Vector3(0f, 1.2f, 0f);
            // Each walker heads for the point a quarter turn further clockwise on the 5 m circle.
            // The chord is about 7.1 m long and passes about 3.5 m from the player, so the steps
            // stay near. The height cancels out, and normalising keeps the pace at 2 m a second.
            across[i] = Vector3.Normalize(Around(bearings[i] + 90f, 5f) - Around(bearings[i], 5f));
        }
        var most = 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            Walk(squad, across);
            most = Math.Max(most, Board.Lines.Count(l => l.EndsWith("Footsteps", StringComparison.Ordinal)));
        }

        // The peak over all frames counts, not the last state. At least one footstep line must
        // have shown, and even three walkers at once must leave one line free.
        Assert.InRange(most, 1, CaptionBoard.MaxLines - 1);
    }
}
