using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Dressing;

/// <summary>A prop that sounds on every new contact, such as a spent shell on the floor.</summary>
public class footsounds : Component
{
    public AudioSource? myaudio;
    public AudioClip[] Sounds = [];

    protected override void Start() => myaudio = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (myaudio != null && !myaudio.IsPlaying) RandomSound.Play(myaudio, Sounds);
    }
}
