/*
 * Assembles a player body for tests without a level: floor, touch flags, health text, pain flash
 * image, character controller, two audio sources and the player scripts. All of it is made inside
 * one Build callback, which also fills the properties, so they are ready once the constructor
 * returns. A test passes its own settings through configure and then steps the world itself.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Player;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Player;

/// <summary>The player's body on a floor at y = 0, with the touch flags and a health text.</summary>
public sealed class BodyFixture
{
    public BodyFixture(TestWorld w, Vector3 start, Action<playercontroller>? configure = null)
    {
        w.Build(() =>
        {
            var floor = w.Create("Floor");
            // The box is 1 m thick and centred at -0.5, which puts its top at y = 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
            Flags = w.Create("Flags").AddComponent<weaponBehaviour>();
            HealthText = w.Create("Health").AddComponent<Text>();
            var flash = w.Create("Flash");
            Flash = flash.AddComponent<RawImage>();
            flash.SetActive(false);
            var o = w.Create("playerController");
            o.Tag = "Player";
            o.Layer = GameLayers.Player;
            o.Transform.Position = start;
            Mover = o.AddComponent<CharacterController>(c =>
            {
                c.Height = 2f;
                c.Radius = 0.4f;
                // Half the height of 2 m, so the capsule's bottom lies at the object's origin and
                // a start at y = 0 stands on the floor.
                c.Center = new Vector3(0f, 1f, 0f);
            });
            Steps = o.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
            Voice = o.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
            o.AddComponent<playerrotate>();
            o.AddComponent<weaponselector>();
            Body = o.AddComponent<playercontroller>(p =>
            {
                p.myAudioSource = Steps;
                p.myAudioSource2 = Voice;
                p.healthtext = HealthText;
                p.painflashtexture = Flash;
                // Only the default layer is in the mask, and the body itself is on the player
                // layer.
                p.mask = Layers.Mask(Layers.Default);
                p.walkloop = Clip("walk");
                p.hurtsounds = [Clip("hurt0"), Clip("hurt1")];
                // Runs last, so a test can override any of the settings above.
                configure?.Invoke(p);
            });
            return 0;
        });
    }

    public weaponBehaviour Flags { get; private set; } = null!;
    public playercontroller Body { get; private set; } = null!;
    public CharacterController Mover { get; private set; } = null!;
    public AudioSource Steps { get; private set; } = null!;
    public AudioSource Voice { get; private set; } = null!;
    public Text HealthText { get; private set; } = null!;
    public RawImage Flash { get; private set; } = null!;

    /// <summary>
    /// The sample array is all zeros: one second of silence in one channel at 48,000 samples a
    /// second.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[48000], 1, 48000);
}
