using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Dressing;

/// <summary>A prop that sounds when it hits something hard enough, unless its last sound is still ringing.</summary>
public class ImpactAudio : Component
{
    public const float MinImpactSpeed = 2f;

    public AudioSource? myaudio;
    public AudioClip[] impactSounds = [];

    protected override void Awake() => myaudio = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > MinImpactSpeed && myaudio != null && !myaudio.IsPlaying)
            RandomSound.Play(myaudio, impactSounds);
    }
}
