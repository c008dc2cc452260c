using Engine.Core;
using Engine.Physics;
using Game.Enemies;
using Game.Weapons;

namespace Game.Player;

/// <summary>The auto-fire switch: while on, the fire flag follows an aim ray resting on an enemy hit box.</summary>
public class autoFire : Component
{
    public GameObject? rayCastPos;
    public RaycastHit myRay;
    public bool isautoFire;
    public GameObject? fireButton;

    protected override void Start() => fireButton?.SetActive(!isautoFire);

    public void autoFireOnChange()
    {
        isautoFire = !isautoFire;
        fireButton?.SetActive(!isautoFire);
    }

    protected override void Update()
    {
        var flags = weaponBehaviour.instance;
        if (!isautoFire || rayCastPos == null || flags == null) return;
        var range = raycastfire.instance?.range ?? 0f;
        var t = rayCastPos.Transform;
        if (!Physics.Raycast(t.Position, t.Forward, out myRay, range))
        {
            flags.startFiring = false;
            return;
        }
        var struck = myRay.Collider.gameObject;
        if (struck.Tag != SurfaceTags.HitBox)
        {
            flags.startFiring = false;
            return;
        }
        // A hit box that belongs to no enemy leaves the flag as it was.
        if (struck.GetComponent<HitBox>()?.myScript != null) flags.startFiring = true;
    }
}
