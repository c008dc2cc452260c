using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Enemies;
using Game.Enemies.AI;
using Game.Flow;
using Game.Player;
using Game.Weapons;

namespace Game.Content.Autoplay;

/// <summary>
/// Plays a level by itself for tests and demos, through the inputs a player uses: it turns the view with
/// the look axes toward the nearest enemy it can see, holds the fire flag while the aim is on, and walks
/// with the joystick's axes toward the next enemy when none is in sight, or to an ammo cache when
/// its gun runs dry.
/// </summary>
public sealed class AutoPlayer : Component
{
    public float lookGain = 0.18f;
    public float maxLook = 3f;
    public float fireCone = 2.5f;
    public float engageRange = 14f;
    public float crouchDrop = 0.55f;
    public float pushRange = 5f;


    private AIBaseScript? current;
    private float nextPick;
    private Vector3 lastPosition;
    private float stuckSince;
    private float detourUntil;
    private Vector3 detour;
    private float side = 1f;
    private float strafe = 1f;
    private const int lowAmmo = 12;
    private readonly List<AmmoCache> caches = new();
    private float nextCacheSearch;
    private float nextStrafeFlip;
    private bool reported;

    public AIBaseScript? Current => current;

    protected override void Update()
    {
        var player = playercontroller.instance;
        var ull = ULLManager.instance;
        var flags = weaponBehaviour.instance;
        if (!player.IsAlive() || !ull.IsAlive() || !ull!.isValueUpdated || ull.IslevelCompleted || ull.IslevelFailed)
        {
            if (ull.IsAlive() && ull!.isValueUpdated) ReportEnd(ull, player);
            Release(flags);
            return;
        }
        var eye = Camera.Main != null ? Camera.Main.transform : player!.transform;
        if (Time.GameTime >= nextPick || current == null || current.isDead)
        {
            nextPick = Time.GameTime + 0.25f;
            current = Pick(eye.Position);
        }
        if (current == null)
        {
            Release(flags);
            return;
        }
        // Out of rounds, the fight waits: fetch ammo first.
        var cache = RunningDry(player!) ? NearestCache(player!.transform.Position) : null;
        var aim = current.transform.Position;
        var visible = cache == null && Hittable(current, eye.Position, out aim);
        var toTarget = aim - eye.Position;
        var distance = toTarget.Length();
        var heading = visible ? toTarget : Walk(player!.transform, cache ?? current.transform.Position);
        var (yawError, pitchError) = Errors(eye, heading);
        gameObject.World.Input.SetVirtualAxis(InputNames.MouseX, Math.Clamp(yawError * lookGain, -maxLook, maxLook));
        gameObject.World.Input.SetVirtualAxis(InputNames.MouseY, Math.Clamp((visible ? pitchError : -Pitch(eye)) * lookGain, -maxLook, maxLook));
        var onTarget = visible && MathF.Abs(yawError) < fireCone && MathF.Abs(pitchError) < fireCone;
        if (flags != null)
        {
            if (onTarget) flags.Fire();
            else flags.stopFire();
        }
        // An enemy ducked behind cover is pushed, not plinked at from afar: closer, its head is an easier mark.
        var advance = !visible || distance > (current.crouching ? pushRange : engageRange);
        gameObject.World.Input.SetVirtualAxis(InputNames.Vertical, advance && MathF.Abs(yawError) < 45f ? 1f : 0f);
        // With nobody in sight it sprints to the next fight, as players do.
        gameObject.World.Input.HoldVirtual(InputNames.Fire2, !visible && MathF.Abs(yawError) < 20f);
        // Side-stepping while trading shots spoils the enemies' aim, as it would a player's.
        gameObject.World.Input.SetVirtualAxis(InputNames.Horizontal, visible ? Strafe(player!.transform) : 0f);
    }

    protected override void OnDisable() => Release(weaponBehaviour.instance);

    /// <summary>One line when the level ends, so balance runs can tell a close call from an easy win.</summary>
    private void ReportEnd(ULLManager ull, playercontroller? player)
    {
        if (reported || !(ull.IslevelCompleted || ull.IslevelFailed)) return;
        reported = true;
        var hp = player.IsAlive() ? MathF.Max(0f, player!.hitpoints) : 0f;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"autoplay ended frame={Time.FrameCount} completed={(ull.IslevelCompleted ? 1 : 0)} hp={hp:F0}"));
    }

    /// <summary>Whether the held gun is down to its last rounds, magazine and reserve together.</summary>
    private static bool RunningDry(playercontroller player)
    {
        var selector = player.GetComponent<weaponselector>();
        if (selector == null || selector.currentweapon >= selector.WeaponsAmmo.Length) return false;
        return selector.WeaponsAmmo[selector.currentweapon] + selector.currentammo < lowAmmo;
    }

    private Vector3? NearestCache(Vector3 from)
    {
        if (Time.GameTime >= nextCacheSearch)
        {
            nextCacheSearch = Time.GameTime + 1f;
            gameObject.World.FindObjectsOfType(caches);
        }
        Vector3? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < caches.Count; i++)
        {
            if (!caches[i].IsAlive()) continue;
            var d = Vector3.DistanceSquared(from, caches[i].transform.Position);
            if (d < bestDistance) { bestDistance = d; best = caches[i].transform.Position; }
        }
        return best;
    }

    private float Strafe(Transform body)
    {
        var now = Time.GameTime;
        if (now >= nextStrafeFlip)
        {
            strafe = -strafe;
            nextStrafeFlip = now + 0.9f + (float)(now * 7.3 % 0.8);
        }
        var side = body.Right * strafe;
        if (AIPhysics.Clearance(body.Position + new Vector3(0f, 0.6f, 0f), side, 1.5f) < 1.4f)
        {
            strafe = -strafe;
            nextStrafeFlip = now + 1f;
        }
        return strafe;
    }

    /// <summary>The nearest live enemy, preferring one that a shot can reach.</summary>
    private AIBaseScript? Pick(Vector3 eye)
    {
        AIBaseScript? best = null;
        var bestScore = float.PositiveInfinity;
        var agents = AIRegistry.Current.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a.isDead) continue;
            var score = Vector3.Distance(eye, a.transform.Position);
            if (!Hittable(a, eye, out _)) score += 40f;
            if (score < bestScore) { bestScore = score; best = a; }
        }
        return best;
    }

    /// <summary>Whether a straight shot from the eye reaches one of the enemy's hit boxes: torso first, then head.</summary>
    private bool Hittable(AIBaseScript enemy, Vector3 eye, out Vector3 aim)
    {
        var drop = enemy.crouching ? crouchDrop : 0f;
        var feet = enemy.transform.Position;
        aim = feet + new Vector3(0f, 1.25f - drop, 0f);
        if (Reaches(enemy, eye, aim)) return true;
        aim = feet + new Vector3(0f, 1.76f - drop, 0f);
        return Reaches(enemy, eye, aim);
    }

    private static bool Reaches(AIBaseScript enemy, Vector3 eye, Vector3 point)
    {
        var d = point - eye;
        var len = d.Length();
        if (len < 1e-3f || !Physics.Raycast(eye, d / len, out var hit, len + 0.5f)) return false;
        return hit.GameObject.GetComponent<HitBox>() is { } box && box.myScript != null && box.myScript.gameObject == enemy.gameObject;
    }

    /// <summary>The heading to walk toward <paramref name="goal"/>, around walls, and out of corners when stuck.</summary>
    private Vector3 Walk(Transform body, Vector3 goal)
    {
        var now = Time.GameTime;
        if (now < detourUntil) return detour;
        var moved = Vector3.Distance(body.Position, lastPosition);
        if (moved > 0.6f)
        {
            lastPosition = body.Position;
            stuckSince = now;
        }
        var wish = goal - body.Position;
        wish.Y = 0f;
        if (wish.LengthSquared() < 1e-4f) return body.Forward;
        wish = Vector3.Normalize(wish);
        var from = body.Position + new Vector3(0f, 0.6f, 0f);
        var free = AISteering.FreeDirection(from, wish, 2f, side);
        if (now - stuckSince > 2f || free == Vector3.Zero)
        {
            side = -side;
            detour = Rot.Rotate(Rot.Euler(0f, 90f * side, 0f), wish);
            detourUntil = now + 1.5f;
            stuckSince = now;
            return detour;
        }
        return free;
    }

    private static (float yaw, float pitch) Errors(Transform eye, Vector3 heading)
    {
        var f = eye.Forward;
        var yaw = Mathx.DeltaAngle(MathF.Atan2(f.X, f.Z) * Mathx.Rad2Deg, MathF.Atan2(heading.X, heading.Z) * Mathx.Rad2Deg);
        var flat = MathF.Sqrt(heading.X * heading.X + heading.Z * heading.Z);
        var pitch = MathF.Atan2(heading.Y, flat) * Mathx.Rad2Deg - Pitch(eye);
        return (yaw, pitch);
    }

    private static float Pitch(Transform eye)
    {
        var f = eye.Forward;
        return MathF.Atan2(f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z)) * Mathx.Rad2Deg;
    }

    private void Release(weaponBehaviour? flags)
    {
        if (flags.IsAlive()) flags!.stopFire();
        if (!gameObject.IsAlive()) return;
        gameObject.World.Input.SetVirtualAxis(InputNames.MouseX, 0f);
        gameObject.World.Input.SetVirtualAxis(InputNames.MouseY, 0f);
        gameObject.World.Input.SetVirtualAxis(InputNames.Vertical, 0f);
        gameObject.World.Input.SetVirtualAxis(InputNames.Horizontal, 0f);
        gameObject.World.Input.HoldVirtual(InputNames.Fire2, false);
    }
}
