using Engine.Core;

namespace Game.Dressing;

/// <summary>Spins its object in fixed steps while enabled; the selection screen turns it on for unlocked levels.</summary>
public sealed class Rotator : Component
{
    public const float StepInterval = 0.0167f;

    public float x;
    public float y;
    public float z;

    protected override void OnEnable()
    {
        if (gameObject.CompareTag("Usable")) transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -180f);
        InvokeRepeating(nameof(Rotate), 0f, StepInterval);
    }

    public void Rotate() => transform.LocalEulerAngles += new System.Numerics.Vector3(x, y, z);

    protected override void OnDisable() => CancelInvoke();
}
