using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Enemies;

/// <summary>A body part that bullets strike; scales the damage for its part and hands it to the enemy's health.</summary>
public sealed class HitBox : Component
{
    public float damageMultiplyer = 1f;
    public HealthScript? myScript;
    public Rigidbody? myRigidBody;
    public bool canDoSingleHealthBoxDamage = true;

    private float countedDamage;
    private int countedFrame = -1;

    /// <summary>What this part took in the current frame. Kept by frame stamp: a hazard hurting every frame must not start a routine each time.</summary>
    public float damageTakenThisFrame => countedFrame == Time.FrameCount ? countedDamage : 0f;

    protected override void Awake() => myRigidBody = GetComponent<Rigidbody>();

    /// <summary>Receiver of "Damage" on a body part.</summary>
    public void Damage(float damage)
    {
        if (myScript == null) return;
        var d = damageMultiplyer * damage;
        if (countedFrame != Time.FrameCount)
        {
            countedFrame = Time.FrameCount;
            countedDamage = 0f;
        }
        countedDamage += d;
        myScript.Damage(d);
    }

    public void Damage(float damage, float force, Vector3 dir)
    {
        if (myScript == null) return;
        StartCoroutine(PushNextFrame(force * dir));
        Damage(damage);
    }

    public void ApplyDamage(float damage) => Damage(damage);

    public void ApplyDamage(float damage, float force, Vector3 dir) => Damage(damage, force, dir);

    public void SingleHitBoxDamage(float damage)
    {
        if (myScript == null) return;
        if (!canDoSingleHealthBoxDamage) myScript.Damage(damage);
        else myScript.StartCoroutine(myScript.SingleHitBoxDamage(damage));
    }

    private IEnumerator PushNextFrame(Vector3 impulse)
    {
        yield return null;
        if (myRigidBody.IsAlive()) myRigidBody!.AddForce(impulse, ForceMode.Impulse);
    }
}
