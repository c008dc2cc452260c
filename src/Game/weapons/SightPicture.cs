using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Weapons;

/// <summary>
/// The sight picture of a gun: aimed, its model sits low enough in the weapon camera's view that the middle of
/// the view shows the target (an open gun's front sight just under it, under a red dot), and a scoped gun
/// leaves the view to its scope. The gun's poses and crosshair rules are its own; only its aim pose is lowered.
/// </summary>
public sealed class SightPicture : Component
{
    /// <summary>How far under the middle an open gun's highest point sits, as a share of half the view's height: room for the kick of a shot.</summary>
    private const float OpenClearance = 0.2f;

    public WeaponBase weapon = null!;
    public bool scoped;

    /// <summary>The sight of the weapon in hand.</summary>
    public static SightPicture? Shown { get; private set; }

    /// <summary>A new launch holds no gun yet.</summary>
    public static void Forget() => Shown = null;

    /// <summary>Aiming is the gun's target pose (the crosshair rule's test), so the sight shows from the first aiming frame.</summary>
    public bool Aimed => weapon.weaponaimFOV != weapon.weaponnormalFOV && weapon.weaponnextfield == weapon.weaponaimFOV;

    protected override void Start() => weapon.aimposition = new Vector3(weapon.aimposition.X, LowestClear(), weapon.aimposition.Z);

    protected override void OnEnable() => Shown = this;

    protected override void OnDisable()
    {
        if (Shown == this) Shown = null;
    }

    /// <summary>The aim height at which every corner of the gun's model lies under the clear middle (or, scoped, under the view).</summary>
    private float LowestClear()
    {
        var slope = MathF.Tan(weapon.weaponaimFOV * 0.5f * MathF.PI / 180f) * (scoped ? 1.1f : OpenClearance);
        var aim = weapon.aimposition;
        var lowest = aim.Y;
        var parts = new List<MeshRenderer>();
        gameObject.GetComponentsInChildren(parts, true);
        foreach (var part in parts)
        {
            if (part.Mesh == null) continue;
            for (var c = 0; c < 8; c++)
            {
                var p = transform.InverseTransformPoint(part.transform.TransformPoint(part.Mesh.BoundsCorner(c)));
                var depth = aim.Z + p.Z;
                if (depth <= 0.01f) continue;
                lowest = MathF.Min(lowest, -slope * depth - p.Y);
            }
        }
        return lowest;
    }
}
