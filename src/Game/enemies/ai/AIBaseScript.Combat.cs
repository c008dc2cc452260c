using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Enemies.AI;

public sealed partial class AIBaseScript
{
    /// <summary>Largest angle between the aim and the target at which the enemy pulls the trigger.</summary>
    public float fireCone = 8f;
    public float pressDistance = 3f;

    private float flankUntil;
    private float flankLeg;
    private Vector3 flankDir;

    private bool Pressing => pressAfter > 0f && Time.GameTime - lastHurtAt > pressAfter;

    /// <summary>Picks where to stand this frame: cover when it has some, else a fighting distance, strafing.</summary>
    private void Think(AITargetScript t, float dt)
    {
        var me = transform.Position;
        var seen = t.canSeeTarget;
        if (seen && !sawTargetLastFrame) reactionReadyAt = MathF.Max(reactionReadyAt, Time.GameTime + reactionTime * 0.5f);
        sawTargetLastFrame = seen;
        if (seen) flankUntil = 0f;
        if (Dodging)
        {
            Move(dodgeDir, dodgeSpeed, dt);
            return;
        }
        if (Pressing)
        {
            // Left alone too long, it comes for the player: round the wall between them, into the open.
            ReleaseCover();
            state = AIState.Engage;
            var toPlayer = Flat(t.target!.Position - me);
            if (!t.canSeeTarget && flankWithin > 0f && toPlayer.Length() < flankWithin) Flank(toPlayer, dt);
            else if (!t.canSeeTarget || toPlayer.Length() > pressDistance) Steer(toPlayer, runSpeed, dt);
            else Strafe(dt);
            return;
        }
        if (usesCover) UpdateCover(t.target!.Position);
        if (currentCover != null)
        {
            var toCover = Flat(currentCover.Position - me);
            if (toCover.Length() > 0.35f)
            {
                state = AIState.MoveToCover;
                inCover = false;
                Steer(toCover, toCover.Length() > 4f ? runSpeed : walkSpeed, dt);
            }
            else
            {
                state = AIState.InCover;
                inCover = true;
                Settle(dt);
            }
            return;
        }
        state = AIState.Engage;
        inCover = false;
        if (!seen)
        {
            // Go to where the player was last seen; running, as a hunter does.
            var toLast = Flat(t.lastKnownPosition - me);
            if (toLast.Length() > 2f) Steer(toLast, runSpeed, dt);
            else Strafe(dt);
            return;
        }
        var toTarget = Flat(t.target!.Position - me);
        var dist = toTarget.Length();
        if (dist > preferredMax) Steer(toTarget, dist > preferredMax * 1.6f ? runSpeed : walkSpeed, dt);
        else if (dist < preferredMin) Steer(-toTarget, walkSpeed, dt);
        else Strafe(dt);
    }

    /// <summary>
    /// Close to the player with a wall between: heading straight at them only mirrors the player along the wall,
    /// so it runs along the wall one way, then back twice as long, and so on, until it sees round the end.
    /// </summary>
    private void Flank(Vector3 toPlayer, float dt)
    {
        if (flankUntil <= 0f)
        {
            flankLeg = flankFirstLeg;
            flankDir = Vector3.Normalize(new Vector3(toPlayer.Z, 0f, -toPlayer.X));
            flankUntil = Time.GameTime + flankLeg;
        }
        else if (Time.GameTime >= flankUntil)
        {
            flankDir = -flankDir;
            flankLeg *= 2f;
            flankUntil = Time.GameTime + flankLeg;
        }
        Steer(flankDir, runSpeed, dt);
    }

    /// <summary>Turns body and aim toward the player and fires when the aim is on and the enemy may shoot.</summary>
    private void Fight(AITargetScript t, float dt)
    {
        var look = t.canSeeTarget ? t.target!.Position : t.lastKnownPosition;
        Face(Flat(look - transform.Position), dt);
        crouching = inCover && !fireFromCover;
        if (animator != null) animator.crouch = crouching;
        var gun = gunScript;
        if (gun == null || !gun.isActiveAndEnabled) return;
        var origin = gun.muzzle != null ? gun.muzzle.Position : gun.transform.Position;
        var wanted = t.TargetChest - origin;
        var dist = wanted.Length();
        if (dist < 1e-3f) return;
        wanted /= dist;
        aimDir = TurnTowards(aimDir, wanted, aimTurnRate * dt);
        gun.transform.LookAt(origin + aimDir * 10f);
        if (!t.canSeeTarget || crouching || Time.GameTime < reactionReadyAt || dist > gun.range) return;
        if (Vec.Angle(aimDir, wanted) > fireCone) return;
        gun.TryFire(origin + aimDir * dist, t.target, t.targetVelocity);
    }

    private static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees)
    {
        var angle = Vec.Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-3f) return to;
        return Vector3.Normalize(Vector3.Lerp(from, to, maxDegrees / angle));
    }
}
