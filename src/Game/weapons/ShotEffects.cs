using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Randomness;

namespace Game.Weapons;

/// <summary>
/// Times a gun's per-shot effects, the flash's 0.05 s and the casing's delayed throw, from its own step
/// instead of a routine per shot, so a gun on full fire allocates nothing. A gun put away drops what is
/// pending and hides its flashes.
/// </summary>
public sealed class ShotEffects : Component
{
    public const float FlashTime = 0.05f;

    private readonly List<TimedFlash> flashes = new(4);
    private readonly List<TimedCasing> casings = new(8);

    public Template? shell;

    // Casings for a first magazine, built while the level loads.
    protected override void Awake() => Pool.Prewarm(shell, 8);

    public void Flash(GameObject flash)
    {
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, Rng.Range(0f, 360f));
        flash.SetActive(true);
        flashes.Add(new TimedFlash(flash, Time.GameTime + FlashTime));
    }

    public void Eject(GameObject port, float waitTime)
    {
        casings.Add(new TimedCasing { Port = port, Due = Time.GameTime + waitTime, SpawnFrame = -1 });
        // A casing due now leaves in this frame, as a routine's first stretch would.
        if (waitTime <= 0f) Advance(casings.Count - 1);
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        for (var i = flashes.Count - 1; i >= 0; i--)
        {
            if (flashes[i].Off > now) continue;
            flashes[i].Flash.SetActive(false);
            flashes.RemoveAt(i);
        }
        for (var i = casings.Count - 1; i >= 0; i--) Advance(i);
    }

    private void Advance(int i)
    {
        var c = casings[i];
        if (c.Copy == null)
        {
            if (c.Due > Time.GameTime) return;
            if (shell == null || c.Port.IsDestroyed) { casings.RemoveAt(i); return; }
            c.Copy = Pool.Spawn(shell, c.Port.Transform.Position, c.Port.Transform.Rotation);
            c.SpawnFrame = Time.FrameCount;
            casings[i] = c;
            return;
        }
        if (Time.FrameCount == c.SpawnFrame) return;
        casings.RemoveAt(i);
        if (!c.Copy.ActiveInHierarchy) return;
        var body = c.Copy.GetComponent<Rigidbody>();
        body?.AddRelativeForce(new Vector3(60f, 70f, 0f));
        body?.AddRelativeTorque(new Vector3(500f, 20f, 800f));
        c.Copy.Transform.LocalRotation = transform.LocalRotation * Rot.Euler(0f, Rng.Range(-90f, 90f), 0f);
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < flashes.Count; i++) flashes[i].Flash.SetActive(false);
        flashes.Clear();
        casings.Clear();
    }
}
