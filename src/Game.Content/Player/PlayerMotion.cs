using Engine.Animation;
using Game.Player;

namespace Game.Content.Player;

/// <summary>
/// The state machines of the weapon rig and the head: standing, moving or in the air, from the "jump",
/// "grounded" and "speed" the player controller sets every frame. Their states play no clips: the rig's sway
/// and the eye height have components of their own, and a clip given to a state here poses its object.
/// </summary>
public static class PlayerMotion
{
    public const string Idle = "Idle";
    public const string Moving = "Moving";
    public const string Air = "Air";

    /// <summary>Damped speed (units a second) above which the body counts as moving.</summary>
    public const float MovingSpeed = 0.5f;

    public static readonly AnimatorController WeaponRig = Build("WeaponRig");
    public static readonly AnimatorController Head = Build("Head");

    private static AnimatorController Build(string name)
    {
        var c = new AnimatorController(name);
        c.AddState(Idle).AddTransition(Moving, 0.2f).When(BodyMotion.Speed, AnimatorConditionMode.Greater, MovingSpeed);
        c.AddState(Moving).AddTransition(Idle, 0.2f).When(BodyMotion.Speed, AnimatorConditionMode.Less, MovingSpeed);
        var air = c.AddState(Air);
        air.AddTransition(Moving).When(BodyMotion.Grounded, AnimatorConditionMode.If).When(BodyMotion.Jump, AnimatorConditionMode.IfNot)
            .When(BodyMotion.Speed, AnimatorConditionMode.Greater, MovingSpeed);
        air.AddTransition(Idle).When(BodyMotion.Grounded, AnimatorConditionMode.If).When(BodyMotion.Jump, AnimatorConditionMode.IfNot);
        // A jump leaves the ground from any state, and so does a step off an edge.
        c.AddAnyStateTransition(Air).When(BodyMotion.Jump, AnimatorConditionMode.If);
        c.AddAnyStateTransition(Air).When(BodyMotion.Grounded, AnimatorConditionMode.IfNot);
        return c;
    }
}
