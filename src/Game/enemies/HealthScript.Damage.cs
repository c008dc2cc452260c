using System.Collections;
using Engine.Core;
using Engine.Randomness;
using Game.Enemies.AI;

namespace Game.Enemies;

public sealed partial class HealthScript
{
    /// <summary>Receiver of "Damage" on the enemy's root, and what the hit boxes call with their scaled amount.</summary>
    public void Damage(float damage)
    {
        if (myAIBaseScript.IsAlive()) myAIBaseScript!.SetEngaging();
        if (myTargetScript.IsAlive())
        {
            myTargetScript!.EngageTarget();
            myTargetScript.CheckLineOfSightAwareness();
        }
        ReduceHealthAndShields(damage);
        if (myAIBaseScript.IsAlive()) myAIBaseScript!.ShouldTryAndDodge();
        if (health <= 0f) DeathCheck();
    }

    /// <summary>Damage that reaches this enemy at most once per frame, whichever body part it strikes.</summary>
    public IEnumerator SingleHitBoxDamage(float damage)
    {
        if (myTargetScript.IsAlive()) myTargetScript!.CheckLineOfSightAwareness();
        if (!beenHitYetThisFrame)
        {
            beenHitYetThisFrame = true;
            ReduceHealthAndShields(damage);
            if (health <= 0f) DeathCheck();
        }
        yield return null;
        beenHitYetThisFrame = false;
    }

    public void ReduceHealthAndShields(float d)
    {
        if (shieldsBlockDamage)
        {
            if (d <= shields) shields -= d;
            else
            {
                SuppressedCry();
                health -= d - shields;
                shields = 0f;
                if (myAIBaseScript.IsAlive()) myAIBaseScript!.SetFireFromCover(false);
            }
        }
        else
        {
            if (d > shields)
            {
                SuppressedCry();
                if (myAIBaseScript.IsAlive()) myAIBaseScript!.SetFireFromCover(false);
            }
            shields = Math.Max(shields - d, 0f);
            health -= d;
        }
        currentTimeBeforeShieldRegen = timeBeforeShieldRegen;
        if (soundScript.IsAlive()) soundScript!.PlayVoice(VoiceCategory.Damaged);
        if (health > 0f && d > staggerThreshhold && canStagger && Rng.Value < staggerOdds && timeTillNextStagger < 0f)
        {
            if (myAIBaseScript.IsAlive()) myAIBaseScript!.StaggerAgent();
            timeTillNextStagger = timeBetweenNextStaggers;
        }
    }

    // Losing the last of the shields while hiding is what makes an enemy call out that it is pinned down.
    private void SuppressedCry()
    {
        if (soundScript.IsAlive() && myAIBaseScript.IsAlive() && myAIBaseScript!.IsInCover() && shields > 0f)
            soundScript!.PlayVoice(VoiceCategory.Suppressed);
    }
}
