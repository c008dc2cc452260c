using Engine.Audio;
using Engine.Core;
using Game.Enemies.AI;

namespace Game.Content.Enemies;

/// <summary>
/// The enemies' synthesised sounds: a rifle crack and a few robotic voice lines per category. Made once
/// and shared by every enemy.
/// </summary>
public static class EnemySounds
{
    private static readonly Lazy<AudioClip> shot = new(MakeShot);
    private static readonly Lazy<AudioClip[]> damaged = new(() =>
        [Voice("damaged1", 420f, 180f, 0.22f), Voice("damaged2", 380f, 150f, 0.28f), Voice("damaged3", 460f, 210f, 0.18f)]);
    private static readonly Lazy<AudioClip[]> suppressed = new(() =>
        [Chirps("suppressed1", 520f, 3), Chirps("suppressed2", 600f, 2)]);
    private static readonly Lazy<AudioClip[]> alerted = new(() =>
        [Voice("alerted1", 300f, 700f, 0.25f), Voice("alerted2", 340f, 820f, 0.2f)]);

    private static readonly Lazy<AudioClip[]> steps = new(() =>
        [Step("enemyStep1", 31, 300f, 1.00f), Step("enemyStep2", 32, 340f, 0.92f), Step("enemyStep3", 33, 270f, 1.06f), Step("enemyStep4", 34, 320f, 0.96f)]);

    public static AudioClip Shot => shot.Value;

    public static AudioClip[] Steps => steps.Value;

    /// <summary>Voice sets with their odds: hits are voiced now and then, being pinned down more often.</summary>
    public static AIVoiceSet[] Voices() =>
    [
        new AIVoiceSet { category = VoiceCategory.Damaged, clips = damaged.Value, odds = 0.35f, line = "I'm hit!" },
        new AIVoiceSet { category = VoiceCategory.Suppressed, clips = suppressed.Value, odds = 0.8f, line = "Pinned down!" },
        new AIVoiceSet { category = VoiceCategory.Alerted, clips = alerted.Value, odds = 0.6f, line = "Contact!" },
    ];

    public static void AddVoice(GameObject enemy)
    {
        var source = enemy.AddComponent<AudioSource>(s => { s.SpatialBlend = 1f; s.Volume = 0.8f; s.MinDistance = 2f; s.MaxDistance = 40f; });
        enemy.GetComponent<AISoundScript>()!.voiceSource = source;
    }

    /// <summary>
    /// Footfalls on a source of their own, so they never cut a voice line short; quiet, falling away with distance
    /// and gone past 30 m (a rifle carries to 60), so they tell of someone close without crowding out the fight.
    /// </summary>
    public static void AddFootsteps(GameObject enemy, AIBaseScript brain)
    {
        var source = enemy.AddComponent<AudioSource>(s =>
        {
            s.SpatialBlend = 1f;
            s.Volume = 0.45f;
            s.MinDistance = 1.5f;
            s.MaxDistance = AIFootsteps.HeardWithin;
        });
        enemy.AddComponent<AIFootsteps>(f =>
        {
            f.source = source;
            f.steps = Steps;
            f.brain = brain;
        });
    }

    public static void AddGunSound(GameObject gun)
    {
        var source = gun.AddComponent<AudioSource>(s => { s.SpatialBlend = 1f; s.Volume = 0.7f; s.MinDistance = 3f; s.MaxDistance = 60f; });
        var script = gun.GetComponent<AIGunScript>()!;
        script.shotSource = source;
        script.shotClip = Shot;
    }

    /// <summary>
    /// Their rifle is told apart from the player's guns: a hollow, mid-range bark with a short buzz of its
    /// action, in mono so the mixer can place it (distance, walls and echo come from there).
    /// </summary>
    private static AudioClip MakeShot()
    {
        var crack = Synth.Noise(NoiseColor.White, 0.03f, 1f, seed: 7).HighPass(2200f).Shape(Adsr.Percussive(0.012f));
        var bark = Synth.Noise(NoiseColor.White, 0.2f, 0.9f, seed: 8).HighPass(600f).LowPass(2600f, 1.4f).Shape(Adsr.Percussive(0.08f));
        var buzz = Synth.Tone(Waveform.Square, 180f, 0.06f, 0.2f).LowPass(2000f).Shape(Adsr.Percussive(0.05f));
        var thump = Synth.Sweep(Waveform.Sine, 140f, 60f, 0.12f, 0.35f).Shape(Adsr.Percussive(0.09f));
        var tail = Synth.Noise(NoiseColor.Pink, 0.35f, 0.2f, seed: 9).LowPass(1800f).Shape(new Adsr(0.01f, 0.3f, 0f, 0f));
        return Synth.Mix(crack, bark, buzz, thump).Drive(1.5f).Mix(tail, 0.01f).Normalize(0.8f).ToClip("enemyShot");
    }

    /// <summary>A booted foot on hard ground: a low thud, the scuff of the sole, and a faint rattle of kit.</summary>
    private static AudioClip Step(string name, int seed, float tone, float length)
    {
        var thud = Synth.Noise(NoiseColor.Brown, 0.1f * length, 0.9f, seed).LowPass(tone).Shape(Adsr.Percussive(0.07f * length));
        var scuff = Synth.Noise(NoiseColor.Pink, 0.06f, 0.25f, seed + 40).HighPass(900f).LowPass(4000f).Shape(Adsr.Percussive(0.04f));
        var rattle = Synth.Noise(NoiseColor.White, 0.05f, 0.08f, seed + 80).HighPass(3000f).Shape(new Adsr(0.02f, 0.03f, 0f, 0f));
        return Synth.Mix(thud, scuff, rattle).Normalize(0.6f).ToClip(name);
    }

    private static AudioClip Voice(string name, float fromHz, float toHz, float seconds)
    {
        var buzz = Synth.Sweep(Waveform.Saw, fromHz, toHz, seconds, 0.5f).LowPass(1800f, 2f);
        var body = Synth.Sweep(Waveform.Square, fromHz * 0.5f, toHz * 0.5f, seconds, 0.25f).LowPass(900f);
        return Synth.Mix(buzz, body).Shape(new Adsr(0.01f, 0.05f, 0.7f, 0.06f)).Normalize(0.7f).ToClip(name);
    }

    private static AudioClip Chirps(string name, float hz, int count)
    {
        var chirp = Synth.Sweep(Waveform.Square, hz, hz * 1.4f, 0.07f, 0.4f).LowPass(2500f).Then(Synth.Silence(0.05f));
        return chirp.Repeat(count).Shape(new Adsr(0.005f, 0.02f, 0.8f, 0.03f)).Normalize(0.6f).ToClip(name);
    }
}
