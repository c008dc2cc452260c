using Engine.Animation;
using Engine.Audio;

namespace Game.Weapons.Family;

/// <summary>An energy gun with a charging pump after each shot; magazine reload.</summary>
public class blaster : CyclingWeapon
{
    public AnimationClip? pumpAnim;
    public AudioClip? pumpSound;

    protected override AnimationClip? CycleClip => pumpAnim;
    protected override AudioClip? CycleSound => pumpSound;
    protected override bool EjectsOnCycle => false;
}
