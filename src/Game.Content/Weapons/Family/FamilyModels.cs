using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons.Family;

/// <summary>
/// The family's models from primitives. Each builds a "Model" child under its owner (the weapon, or
/// a pickup's display) with named parts the weapon's settings and clips find by path.
/// </summary>
public static partial class FamilyModels
{
    private static readonly Color Gunmetal = Color.FromHex("#2d3035");
    private static readonly Color Steel = Color.FromHex("#7b828a");
    private static readonly Color Brass = Color.FromHex("#c9a13b");
    private static readonly Color Wood = Color.FromHex("#7a4a26");
    private static readonly Color Olive = Color.FromHex("#5d6a3a");
    private static readonly Color Skin = Color.FromHex("#c99a78");
    private static readonly Color Sleeve = Color.FromHex("#4a5238");

    public static Transform Build(WeaponKind kind, Transform owner) => kind switch
    {
        WeaponKind.Machinegun => Machinegun(owner),
        WeaponKind.Minigun => Minigun(owner),
        WeaponKind.Shotgun => Shotgun(owner),
        WeaponKind.Rpg => Rpg(owner),
        WeaponKind.Akimbo => Akimbo(owner),
        WeaponKind.AutoShooter => AutoShooter(owner),
        WeaponKind.Blaster => Blaster(owner),
        WeaponKind.Sniper => Sniper(owner),
        WeaponKind.Revolver => Revolver(owner),
        WeaponKind.Shield => Shield(owner),
        WeaponKind.Thumper => Thumper(owner),
        WeaponKind.Pulser => Pulser(owner),
        WeaponKind.Slugger => Slugger(owner),
        WeaponKind.Bow => Bow(owner),
        WeaponKind.Crossbow => Crossbow(owner),
        WeaponKind.Flamethrower => Flamethrower(owner),
        WeaponKind.Molotov => Molotov(owner),
        WeaponKind.Remoter => Remoter(owner),
        WeaponKind.Knife => Knife(owner),
        WeaponKind.BaseballBat => Bat(owner),
        WeaponKind.Flashlight => Flashlight(owner),
        WeaponKind.Chainsaw => Chainsaw(owner),
    };

    /// <summary>The pivot and the model under it, as the store guns have them.</summary>
    private static Transform Root(Transform owner)
    {
        var pivot = Prim.Node(GunClips.Pivot, owner, Vector3.Zero, owner.gameObject.Layer).Transform;
        return Prim.Node("Model", pivot, Vector3.Zero, owner.gameObject.Layer).Transform;
    }

    private static GameObject Node(Transform parent, string name, Vector3 at) => Prim.Node(name, parent, at, parent.gameObject.Layer);

    /// <summary>A muzzle: a hidden flash and a puff emitter beside it.</summary>
    private static void Muzzle(Transform parent, string name, Vector3 at, float size)
    {
        var flash = Node(parent, name, at);
        // Drawn by the renderer as a star; the empty marks keep the object tree of the levels.
        Node(flash.Transform, "Core", Vector3.Zero);
        Node(flash.Transform, "Star", new Vector3(0f, 0f, size * 0.4f));
        Node(flash.Transform, "Star2", new Vector3(0f, 0f, size * 0.4f));
        MuzzleGlow.Add(flash, size * 3f);
        flash.SetActive(false);
        Puffs(Node(parent, name + "Smoke", at).AddComponent<ParticleSystem>(), new Color(0.75f, 0.75f, 0.75f, 0.45f), size * 1.2f);
    }

    private static void Puffs(ParticleSystem p, Color color, float size)
    {
        p.PlayOnAwake = false;
        p.Loop = false;
        p.EmissionRate = 0f;
        p.StartLifetime = 0.7f;
        p.StartSpeed = 0.3f;
        p.StartSize = size;
        p.EndSizeFactor = 4f;
        p.StartColor = color;
        p.EndColor = color.WithAlpha(0f);
        p.ConeAngle = 20f;
        p.GravityModifier = -0.04f;
        p.MaxParticles = 24;
    }

    /// <summary>A forearm and fist, for the kinds held in the hand.</summary>
    private static Transform Arm(Transform model, string name, Vector3 at)
    {
        var arm = Node(model, name, at).Transform;
        Prim.Part("Sleeve", arm, Mesh.Capsule, Prim.Mat(Sleeve), new Vector3(0f, -0.03f, -0.14f), new Vector3(0.07f, 0.11f, 0.07f), new Vector3(90f, 0f, 0f));
        Prim.Part("Fist", arm, Mesh.Sphere, Prim.Mat(Skin), Vector3.Zero, new Vector3(0.075f, 0.07f, 0.09f));
        return arm;
    }

    private static void Round(Transform parent, string name, Vector3 at, float radius, float length, Color color, Vector3 euler) =>
        Prim.Part(name, parent, Mesh.Cylinder, Prim.Mat(color), at, new Vector3(radius * 2f, length * 0.5f, radius * 2f), euler);
}
