/*
 * Checks how props choose and trigger their sounds. The first tests call the random clip picker
 * directly: it moves the clip it plays to the front of the array, and later tests use that
 * reordering, or the change of clip, to tell whether a second play took place. The others drop
 * bodies without gravity onto a floor, so the impact speed equals the speed that was set.
 */
using System.Numerics;
using Engine.Audio;
using Game.Dressing;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class PropSoundTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Pick_NeverPlaysTheSameClipTwiceInARow(int count)
    {
        using var w = new TestWorld(seed: 7);
        var source = w.Create("prop").Source();
        var clips = Props.Clips(count);
        var heard = new List<AudioClip>();
        for (var i = 0; i < 300; i++)
        {
            RandomSound.Play(source, clips);
            heard.Add(source.Clip!);
            Assert.InRange(source.Pitch, 0.9f, 1.0f);
            Assert.Same(source.Clip, clips[0]);
        }
        // No repeats means that two clips must alternate strictly. The distinct count below also
        // rules out a clip that is never chosen.
        for (var i = 1; i < heard.Count; i++) Assert.NotSame(heard[i - 1], heard[i]);
        var distinct = new HashSet<AudioClip>(heard);
        Assert.Equal(count, distinct.Count);
    }

    [Fact]
    public void ShortClipArrays_PlayTheirOnlyClipOrNothingWithoutFailing()
    {
        using var w = new TestWorld();
        var source = w.Create("prop").Source();
        var only = Props.Clips(1);

        // The empty array goes first, since silence could not be checked once the single clip is
        // playing.
        RandomSound.Play(source, []);
        Assert.False(source.IsPlaying);
        RandomSound.Play(source, only);
        RandomSound.Play(null, only);

        Assert.True(source.IsPlaying);
        Assert.Same(only[0], source.Clip);
    }

    [Fact]
    public void ImpactEffect_SoundsOnceWhenItIsCreated()
    {
        using var w = new TestWorld();
        var o = w.Create("impact");
        var source = o.Source();
        o.AddComponent<playrandomsound>(p => p.Sounds = Props.Clips(3, 1f));

        w.Step();
        Assert.True(source.IsPlaying);
        var first = source.Clip;
        w.Step(10);
        // Ten frames are shorter than the clip, and a second play would have switched to a
        // different one.
        Assert.Same(first, source.Clip);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.5f, true)]
    public void Prop_SoundsOnlyWhenItHitsFasterThanTwoExactlyTwoIsSilent(float speed, bool sounds)
    {
        using var w = new TestWorld();
        w.Floor();
        var body = w.Body("bottle", new Vector3(0f, 1.5f, 0f), gravity: false);
        var source = body.gameObject.Source();
        body.gameObject.AddComponent<ImpactAudio>(a => a.impactSounds = Props.Clips(2, 1f));
        w.Step();
        Assert.Same(source, body.GetComponent<ImpactAudio>()!.myaudio);

        body.Velocity = new Vector3(0f, -speed, 0f);
        // At 2.5 m/s the 1.5 m fall takes at most 0.6 s, or 36 frames, which leaves the clip still
        // playing when it is checked.
        w.Step(45);

        Assert.Equal(sounds, source.IsPlaying);
    }

    [Fact]
    public void PropStillRinging_StaysQuietOnItsNextImpact()
    {
        using var w = new TestWorld();
        w.Floor();
        var bottle = w.Body("bottle", new Vector3(0f, 1.5f, 0f), gravity: false);
        var source = bottle.gameObject.Source();
        var impact = bottle.gameObject.AddComponent<ImpactAudio>(a => a.impactSounds = Props.Clips(2, 10f));
        bottle.Velocity = new Vector3(0f, -3f, 0f);
        Assert.True(w.StepUntil(() => source.IsPlaying, 30), "the bottle hit the floor without a sound");
        var ringing = source.Clip;
        // A copy is needed because playing reorders the array in place; comparing the array with
        // itself would prove nothing.
        var order = (AudioClip[])impact.impactSounds.Clone();

        bottle.transform.Position = new Vector3(0f, 1.5f, 0f);
        bottle.Velocity = new Vector3(0f, -3f, 0f);
        // Thirty frames at 3 m/s cover 1.5 m, enough to hit the floor again while the long clip
        // still sounds.
        w.Step(30);

        Assert.Same(ringing, source.Clip);
        Assert.Equal(order, impact.impactSounds);
    }

    [Fact]
    public void Shell_ClinksOnAContactTooSlowForAnImpactSound()
    {
        using var w = new TestWorld();
        w.Floor();
        var shell = w.Body("shell", new Vector3(0f, 1.5f, 0f), gravity: false);
        var shellSource = shell.gameObject.Source();
        shell.gameObject.AddComponent<footsounds>(f => f.Sounds = Props.Clips(2, 1f));
        var bottle = w.Body("bottle", new Vector3(3f, 1.5f, 0f), gravity: false);
        var bottleSource = bottle.gameObject.Source();
        bottle.gameObject.AddComponent<ImpactAudio>(a => a.impactSounds = Props.Clips(2, 1f));

        // Both fall at 0.8 m/s, below the impact limit of two. In 120 frames they cover up to 1.6
        // m, so both land, and the silent bottle shows that the shell follows a different rule.
        shell.Velocity = bottle.Velocity = new Vector3(0f, -0.8f, 0f);
        w.Step(120);

        Assert.True(shellSource.IsPlaying);
        Assert.False(bottleSource.IsPlaying);
    }
}
