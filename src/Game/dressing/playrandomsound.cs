using Engine.Audio;
using Engine.Core;

namespace Game.Dressing;

/// <summary>Sounds once when its object is created, such as an impact effect.</summary>
public class playrandomsound : Component
{
    public AudioSource? myaudio;
    public AudioClip[] Sounds = [];

    protected override void Start()
    {
        myaudio = GetComponent<AudioSource>();
        RandomSound.Play(myaudio, Sounds);
    }
}
