/*
 * Runs a controller's state machine and plays the current state's clip through an Animation
 * component. Enabling, or assigning a controller while enabled, goes through Begin, which
 * registers with AnimationSystem and enters the default state. Evaluate then tests transitions
 * against the shared parameters and takes at most one per call, with Enter switching both state
 * and clip.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    private AnimatorController? controller;
    private AnimatorState? current;
    private Animation? player;
    private bool running;

    /// <summary>The state machine to run; its clips play through an <see cref="Animation"/> on this object (added when missing).</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // Cleared before Begin, which returns early for a null or stateless controller;
            // Evaluate then has no state to leave.
            current = null;
            if (running) Begin();
        }
    }

    public string? CurrentStateName => current?.Name;

    public bool IsInState(string name) => current?.Name == name;

    protected internal override void OnEnable()
    {
        running = true;
        Begin();
    }

    protected internal override void OnDisable()
    {
        running = false;
        gameObject.World.GetSystem<AnimationSystem>().Remove(this);
        current = null;
    }

    private void Begin()
    {
        if (controller?.DefaultState == null) return;
        gameObject.World.GetSystem<AnimationSystem>().Add(this);
        player ??= gameObject.GetComponent<Animation>() ?? gameObject.AddComponent<Animation>(a => a.PlayAutomatically = false);
        // Clips are registered under the state's name, not their own, because Enter looks them up
        // by it.
        foreach (var s in controller.States)
            if (s.Clip != null && player.GetClip(s.Name) != s.Clip) player.AddClip(s.Clip, s.Name);
        Enter(controller.DefaultState, 0f);
    }

    /// <summary>Takes the first transition whose conditions hold: from any state first, then the current state's own.</summary>
    internal void Evaluate()
    {
        if (controller == null || current == null) return;
        var any = controller.AnyStateTransitions;
        // Skipping the current state keeps a condition that stays true from re-entering it on
        // every call.
        for (var i = 0; i < any.Count; i++)
            if (any[i].Destination != current.Name && TryTake(any[i])) return;
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    private bool TryTake(AnimatorTransition t)
    {
        // With no conditions the loop passes at once; an unknown destination returns false, so
        // later transitions still get their turn.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        var next = controller!.Find(t.Destination);
        if (next == null) return false;
        Enter(next, t.Duration);
        return true;
    }

    private bool Holds(in AnimatorCondition c)
    {
        // A parameter never written satisfies only IfNot: Less with threshold 0.5 fails until the
        // first write.
        if (!parameters.TryGetValue(c.Parameter, out var p)) return c.Mode == AnimatorConditionMode.IfNot;
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Bool,
            AnimatorConditionMode.IfNot => !p.Bool,
            AnimatorConditionMode.Greater => p.Float > c.Threshold,
            _ => p.Float < c.Threshold,
        };
    }

    private void Enter(AnimatorState state, float fade)
    {
        // Set before the clip is handled, so a state without one still becomes current and its
        // transitions run.
        current = state;
        if (player == null) return;
        if (state.Clip == null) { player.Stop(); return; }
        var s = player[state.Name]!;
        // Re-entering a state (a transition back into itself) starts its clip over.
        if (s.Enabled && fade <= 0f) player.Stop(state.Name);
        if (fade > 0f) player.CrossFade(state.Name, fade);
        else player.Play(state.Name);
    }
}
