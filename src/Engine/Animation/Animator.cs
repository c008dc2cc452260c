using Engine.Core;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>
/// An animation state machine's parameters: bools, floats, ints and triggers by name. A parameter
/// is created by its first write; reading one never written gives its default.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => Get(name, AnimatorParameterType.Bool).Bool = value;
    public bool GetBool(string name) => parameters.TryGetValue(name, out var p) && p.Bool;

    public void SetInteger(string name, int value) => Get(name, AnimatorParameterType.Int).Int = value;
    public int GetInteger(string name) => parameters.TryGetValue(name, out var p) ? p.Int : 0;

    public void SetFloat(string name, float value)
    {
        var p = Get(name, AnimatorParameterType.Float);
        p.Float = value;
        p.DampVelocity = 0f;
    }

    /// <summary>Moves the parameter toward <paramref name="value"/> as a critically damped spring that takes about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var p = Get(name, AnimatorParameterType.Float);
        if (dampTime <= 0f) { p.Float = value; p.DampVelocity = 0f; return; }
        p.Float = Mathx.SmoothDamp(p.Float, value, ref p.DampVelocity, dampTime, deltaTime);
    }

    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Float : 0f;

    /// <summary>A bool that stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => Get(name, AnimatorParameterType.Trigger).Bool = true;
    public void ResetTrigger(string name) => Get(name, AnimatorParameterType.Trigger).Bool = false;
    public bool GetTrigger(string name) => parameters.TryGetValue(name, out var p) && p.Type == AnimatorParameterType.Trigger && p.Bool;

    private AnimatorParameter Get(string name, AnimatorParameterType type)
    {
        if (!parameters.TryGetValue(name, out var p))
        {
            p = new AnimatorParameter(type);
            parameters[name] = p;
        }
        p.Type = type;
        return p;
    }
}
