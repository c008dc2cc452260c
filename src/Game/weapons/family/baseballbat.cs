using Engine.Animation;
using Engine.Audio;
using Engine.Randomness;

namespace Game.Weapons.Family;

/// <summary>A bat: each swing picks its clip and its sound from the arrays.</summary>
public class baseballbat : StrikingWeapon
{
    public AnimationClip[] attackAnims = [];
    public AudioClip[] attackSounds = [];

    protected override AnimationClip? StrikeClip() => attackAnims.Length == 0 ? null : attackAnims[Rng.Range(0, attackAnims.Length)];
    protected override AudioClip? StrikeSound() => attackSounds.Length == 0 ? attackSound : attackSounds[Rng.Range(0, attackSounds.Length)];
}
