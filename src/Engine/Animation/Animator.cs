using Engine.Core;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>
/// An animation state machine's parameters: bools and floats by name. A parameter is created by its
/// first write; reading one never written gives its default.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => Get(name).Bool = value;
    public bool GetBool(string name) => parameters.TryGetValue(name, out var p) && p.Bool;

    public void SetFloat(string name, float value)
    {
        var p = Get(name);
        p.Float = value;
        p.DampVelocity = 0f;
    }

    /// <summary>Moves the parameter toward <paramref name="value"/> as a critically damped spring that takes about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var p = Get(name);
        if (dampTime <= 0f) { p.Float = value; p.DampVelocity = 0f; return; }
        p.Float = Mathx.SmoothDamp(p.Float, value, ref p.DampVelocity, dampTime, deltaTime);
    }

    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Float : 0f;

    private AnimatorParameter Get(string name)
    {
        if (!parameters.TryGetValue(name, out var p))
        {
            p = new AnimatorParameter();
            parameters[name] = p;
        }
        return p;
    }
}
