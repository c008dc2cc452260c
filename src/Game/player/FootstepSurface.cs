using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// Gives the player's footsteps the sound of the ground underfoot: a few times a second it looks down and,
/// when the surface changes, hands the body the walk, run and crouch loops of that surface.
/// </summary>
public sealed class FootstepSurface : Component
{
    public playercontroller? body;

    /// <summary>Loops per surface, indexed by <see cref="ImpactSurface"/>.</summary>
    public AudioClip[] walk = [];
    public AudioClip[] run = [];
    public AudioClip[] crouch = [];

    public int mask = Layers.Mask(Layers.Default);
    public float checkEvery = 0.25f;

    private float nextCheck;
    private int underfoot = -1;

    protected override void Update()
    {
        if (body == null || Time.GameTime < nextCheck) return;
        nextCheck = Time.GameTime + checkEvery;
        var from = transform.Position + Engine.Maths.Vec.Up * 0.5f;
        if (!Physics.Raycast(from, -Engine.Maths.Vec.Up, out var hit, 3f, mask)) return;
        var struck = hit.Rigidbody != null ? hit.Rigidbody.gameObject : hit.Collider.gameObject;
        var surface = (int)ImpactSound.SurfaceOf(struck);
        if (surface == underfoot || surface >= walk.Length || surface >= run.Length || surface >= crouch.Length) return;
        underfoot = surface;
        body.walkloop = walk[surface];
        body.runloop = run[surface];
        body.crouchloop = crouch[surface];
    }
}
