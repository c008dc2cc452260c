using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Enemies;
using Game.Enemies.AI;
using Game.Flow;

namespace Game.Content.Enemies;

/// <summary>
/// The three enemy templates, one per difficulty. The health component sits on the enemy's root, an
/// ancestor of every hit box: a bullet's "Damage" reaches the struck hit box (scaled by its multiplier)
/// and then the root (unscaled), so a torso hit costs twice the gun's damage, a head hit four times.
/// The hit boxes are siblings under the body, never nested, so a shot is scaled by one part only.
/// </summary>
public static partial class EnemyTemplates
{
    public const float HeadMultiplier = 3f;
    public const float TorsoMultiplier = 1f;
    public const float LimbMultiplier = 0.5f;

    public static readonly Template Easy = new("Enemies/Easy", () => Build(AIDifficulty.Easy, EnemyLook.Easy));
    public static readonly Template Medium = new("Enemies/Medium", () => Build(AIDifficulty.Medium, EnemyLook.Medium));
    public static readonly Template Hard = new("Enemies/Hard", () => Build(AIDifficulty.Hard, EnemyLook.Hard));

    /// <summary>The template a spawner of <paramref name="grade"/> copies.</summary>
    public static Template Of(Spawner.EnemyLevels grade) => grade switch
    {
        Spawner.EnemyLevels.Easy => Easy,
        Spawner.EnemyLevels.Medium => Medium,
        Spawner.EnemyLevels.Hard => Hard,
        _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, "no enemy template for this grade"),
    };

    public static GameObject Build(AIDifficulty grade, EnemyLook look)
    {
        var root = new GameObject("Enemy" + grade.Name);
        var tune = DifficultyTuning.For(GameDifficulty.InForce);
        var body = new GameObject("Body", root.Transform);
        // A cool rim light and a faint glow on the armour keep enemies readable on sand and at night alike.
        var paint = Shapes.Paint(look.Body, surface: SurfaceKind.Camouflage, rim: EnemyLook.Rim);
        var trim = Shapes.Paint(look.Trim, look.Trim * 0.3f, SurfaceKind.PaintedMetal, EnemyLook.Rim);
        var glow = Shapes.Paint(look.Glow, look.Glow);

        var legL = Part(body.Transform, "LegL", new Vector3(-0.14f, 0.92f, 0f), new Vector3(0f, -0.45f, 0f), new Vector3(0.2f, 0.9f, 0.22f), paint, LimbMultiplier);
        var legR = Part(body.Transform, "LegR", new Vector3(0.14f, 0.92f, 0f), new Vector3(0f, -0.45f, 0f), new Vector3(0.2f, 0.9f, 0.22f), paint, LimbMultiplier);
        var torso = Part(body.Transform, "Torso", new Vector3(0f, 0.92f, 0f), new Vector3(0f, 0.33f, 0f), new Vector3(0.52f, 0.66f, 0.3f), paint, TorsoMultiplier);
        Shapes.Visual(torso.transform, "ChestPlate", Mesh.Cube, new Vector3(0f, 0.4f, 0.16f), new Vector3(0.36f, 0.26f, 0.04f), trim);
        var head = Part(body.Transform, "Head", new Vector3(0f, 1.76f, 0f), Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), Face, HeadMultiplier, sphere: true);
        Shapes.Visual(head.transform, "Visor", Mesh.Cube, new Vector3(0f, 0.02f, 0.13f), new Vector3(0.24f, 0.07f, 0.06f), glow);
        var armL = Part(body.Transform, "ArmL", new Vector3(-0.34f, 1.52f, 0f), new Vector3(0f, -0.3f, 0f), new Vector3(0.14f, 0.6f, 0.14f), paint, LimbMultiplier);
        var armR = Part(body.Transform, "ArmR", new Vector3(0.34f, 1.52f, 0f), new Vector3(0f, -0.05f, 0.26f), new Vector3(0.14f, 0.14f, 0.56f), paint, LimbMultiplier);
        Dress(head, torso, legL, legR, armL, armR, look);
        var gun = BuildGun(body.Transform, grade, look, tune);

        var sound = root.AddComponent<AISoundScript>(s => s.voices = EnemySounds.Voices());
        var target = root.AddComponent<AITargetScript>(t =>
        {
            t.noticeRange *= tune.NoticeRange;
            t.checkInterval *= tune.LookInterval;
            t.hearsPlayerWithin = tune.HearsPlayerWithin;
            t.noticeAfter = tune.WatchNoticeAfter;
            t.noticeAfterWithin = tune.WatchNoticeWithin;
        });
        var animator = root.AddComponent<AIBodyAnimator>(a =>
        {
            a.body = body.Transform;
            a.legL = legL.transform;
            a.legR = legR.transform;
            a.armL = armL.transform;
        });
        HitBox[] boxes = [legL, legR, torso, head, armL, armR];
        var parts = new Rigidbody[boxes.Length];
        for (var i = 0; i < boxes.Length; i++) parts[i] = boxes[i].GetComponent<Rigidbody>()!;
        // A fallen body holds together: every part hangs off the torso at its pivot (hip, neck, shoulder).
        var chest = torso.GetComponent<Rigidbody>()!;
        Joint(legL, chest, -Vector3.UnitY, 70f);
        Joint(legR, chest, -Vector3.UnitY, 70f);
        Joint(head, chest, Vector3.UnitY, 35f);
        Joint(armL, chest, -Vector3.UnitY, 90f);
        Joint(armR, chest, Vector3.UnitZ, 90f);
        var brain = root.AddComponent<AIBaseScript>(b =>
        {
            b.walkSpeed = grade.WalkSpeed;
            b.runSpeed = grade.RunSpeed;
            b.reactionTime = grade.ReactionTime * tune.Reaction;
            b.aimTurnRate = grade.AimTurnRate * tune.AimTurn;
            b.dodgeOdds = tune.DodgeOdds(grade.DodgeOdds);
            // Conscripts without shields stand and fight; armoured grades work from cover, unless the player's difficulty is EASY.
            b.usesCover = grade.Shields > 0f && tune.TakesCover;
            b.pressAfter = tune.PressAfter;
            b.flankWithin = tune.FlankWithin;
            b.targetScript = target;
            b.gunScript = gun.GetComponent<AIGunScript>();
            b.animator = animator;
            b.soundScript = sound;
            b.bodyParts = parts;
        });
        var health = root.AddComponent<HealthScript>(h =>
        {
            h.health = grade.Health;
            h.shields = grade.Shields;
            h.shieldsBlockDamage = grade.ShieldsBlockDamage;
            h.canStagger = true;
            h.staggerThreshhold = 20f;
            h.staggerOdds = grade.StaggerOdds;
            h.timeBetweenNextStaggers = 1.5f;
            h.myTargetScript = target;
            h.myAIBaseScript = brain;
            h.gun = gun.GetComponent<Rigidbody>();
        });
        foreach (var hb in boxes) hb.myScript = health;
        EnemySounds.AddVoice(root);
        EnemySounds.AddFootsteps(root, brain);
        return root;
    }

    private static void Joint(HitBox part, Rigidbody torso, Vector3 axis, float swing) =>
        part.gameObject.AddComponent<CharacterJoint>(j =>
        {
            j.ConnectedBody = torso;
            j.Axis = axis;
            j.SwingLimit = swing;
        });

    /// <summary>A body part: an animation-driven rigid body (query-only until the ragdoll) with a box (or ball) collider tagged "HitBox" and its drawn shape.</summary>
    private static HitBox Part(Transform parent, string name, Vector3 pivot, Vector3 center, Vector3 size, Material paint, float multiplier, bool sphere = false)
    {
        var o = new GameObject(name, parent) { Tag = SurfaceTags.HitBox, Layer = GameLayers.Enemy };
        o.Transform.LocalPosition = pivot;
        o.AddComponent<Rigidbody>(rb => { rb.IsKinematic = true; rb.AnimationDriven = true; rb.Mass = 8f; });
        if (sphere) o.AddComponent<SphereCollider>(c => { c.Center = center; c.Radius = size.X * 0.5f; });
        else o.AddComponent<BoxCollider>(c => { c.Center = center; c.Size = size; });
        Shapes.Visual(o.Transform, "mesh", sphere ? Mesh.Sphere : Mesh.Cube, center, size, paint);
        return o.AddComponent<HitBox>(h => h.damageMultiplyer = multiplier);
    }
}
