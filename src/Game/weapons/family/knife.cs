using Engine.Animation;
using Engine.Core;
using Engine.Inputs;

namespace Game.Weapons.Family;

/// <summary>A knife held in one of two grips; "Aim" switches between them, each grip with its own strike.</summary>
public class knife : StrikingWeapon
{
    public GameObject? gripA;
    public GameObject? gripB;
    public AnimationClip? attackAnimA;
    public AnimationClip? attackAnimB;
    public AnimationClip? switchAnim;
    public bool doswitch;

    protected override TouchReads Reads => TouchReads.Fire;
    protected override bool AimAllowed => false;

    protected override void Step(float dt)
    {
        if (Flow.ULLManager.AtTheControls && Input.GetButtonDown(InputNames.Aim) && !AnyClipPlaying)
        {
            doswitch = !doswitch;
            PlayClip(switchAnim);
        }
        ShowIf(gripA, !doswitch);
        ShowIf(gripB, doswitch);
    }

    protected override AnimationClip? StrikeClip() => doswitch ? attackAnimB : attackAnimA;
}
