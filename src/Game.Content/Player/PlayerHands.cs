/*
 * Builds the first-person hands for throwing and for the knife. Thrower and Knife both start from
 * Hand, which makes a placed root with a sleeve and fist under a "Model" child, then add what is
 * held, the clips, an audio source and the weapon component that uses them. The clips move only
 * "Model", so the root's offset from the holder stays put. Both hands are returned inactive, and
 * with automatic play off, neither clip nor sound starts just because a hand is switched on.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Content.Weapons;
using Game.Weapons;

using static Game.Content.Kit.Keys;

namespace Game.Content.Player;

/// <summary>The hand objects the guns hand over to: grenade, smoke grenade and knife. Inactive until a hand-off.</summary>
public static class PlayerHands
{
    private static readonly Color Skin = Color.FromHex("#c99a78");
    private static readonly Color Sleeve = Color.FromHex("#4a5238");

    /// <summary>
    /// Serves any thrown weapon: the name, projectile and bomb colour are what set one hand apart
    /// from another.
    /// </summary>
    public static GameObject Thrower(Transform holder, string name, Template projectile, Color bomb, GameObject player)
    {
        var hand = Hand(holder, name, out var model);
        Prim.Part("Bomb", model, GrenadeShape.Held, Prim.Mat(bomb), new Vector3(0f, 0.06f, 0.05f), Vector3.One);
        // Keys are time first, then x, y, z. The hand rises from below, draws back to z -0.12 at
        // 0.35 s, swings forward to 0.2 at 0.9 s while pitching from -35 to 50 degrees, and drops
        // out of view by 1.3 s. The clip takes its name from throwgrenade, so component and clip
        // agree on it.
        var throwClip = new AnimationClip(throwgrenade.ThrowClip, 1.3f)
            .AddPosition("Model", K(0f, 0.05f, -0.35f, 0f), K(0.35f, 0.08f, -0.05f, -0.12f), K(0.9f, 0.02f, 0.08f, 0.2f), K(1.3f, 0.05f, -0.35f, 0.05f))
            .AddRotation("Model", K(0f, 40f, 0f, 0f), K(0.35f, -35f, 0f, 0f), K(0.9f, 50f, 0f, 0f), K(1.3f, 40f, 0f, 0f));
        hand.AddComponent<Animation>(a =>
        {
            a.PlayAutomatically = false;
            a.DefaultClip = throwClip;
        });
        // Made before the weapon component, whose setup below needs the reference.
        var source = hand.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        hand.AddComponent<throwgrenade>(t =>
        {
            t.projectile = projectile;
            t.throwSound = WeaponSounds.Throw;
            t.myAudioSource = source;
            t.player = player;
        });
        hand.SetActive(false);
        return hand;
    }

    public static GameObject Knife(Transform holder, GameObject rayFirer)
    {
        var hand = Hand(holder, "MeleeHand", out var model);
        Prim.Box("Handle", model, Color.FromHex("#2b2b2b"), new Vector3(0f, 0.03f, 0.06f), new Vector3(0.025f, 0.03f, 0.09f));
        Prim.Box("Blade", model, Color.FromHex("#c8ccd2"), new Vector3(0f, 0.035f, 0.17f), new Vector3(0.006f, 0.03f, 0.14f));
        // A sideways cut: between 0.2 s and 0.35 s the hand crosses from x 0.15 to -0.12 while the
        // yaw swings from -40 to 40 degrees.
        var slashA = new AnimationClip("slashA", 0.6f)
            .AddPosition("Model", K(0f, 0.1f, -0.3f, 0f), K(0.2f, 0.15f, -0.05f, 0.15f), K(0.35f, -0.12f, -0.1f, 0.2f), K(0.6f, 0.1f, -0.3f, 0f))
            .AddRotation("Model", K(0f, 0f, 0f, 30f), K(0.2f, 0f, -40f, 20f), K(0.35f, 10f, 40f, -20f), K(0.6f, 0f, 0f, 30f));
        // A downward chop: y falls from 0.05 to -0.15 as the hand reaches forward. It starts and
        // ends in the same pose as slashA, so the two can follow one another in any order without
        // a jump.
        var slashB = new AnimationClip("slashB", 0.6f)
            .AddPosition("Model", K(0f, 0.1f, -0.3f, 0f), K(0.2f, 0.02f, 0.05f, 0.05f), K(0.35f, 0.0f, -0.15f, 0.25f), K(0.6f, 0.1f, -0.3f, 0f))
            .AddRotation("Model", K(0f, 0f, 0f, 30f), K(0.2f, -30f, 0f, 0f), K(0.35f, 40f, 0f, 0f), K(0.6f, 0f, 0f, 30f));
        hand.AddComponent<Animation>(a =>
        {
            a.PlayAutomatically = false;
            a.DefaultClip = slashA;
            a.AddClip(slashB);
        });
        var source = hand.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        hand.AddComponent<meleeWeapon>(m =>
        {
            m.attackSound = WeaponSounds.Swing;
            m.myAudioSource = source;
            // The same clip objects the Animation holds. A further slash has to be added in both
            // places.
            m.attackAnims = [slashA, slashB];
            m.rayfirer = rayFirer;
        });
        hand.SetActive(false);
        return hand;
    }

    /// <summary>A forearm and fist under a "Model" child that the hand's clips move.</summary>
    private static GameObject Hand(Transform holder, string name, out Transform model)
    {
        // Takes the holder's layer, and passes it on to the "Model" node, so the hand is drawn
        // with whatever the holder belongs to.
        var hand = new GameObject(name, holder) { Layer = holder.gameObject.Layer };
        hand.Transform.LocalPosition = new Vector3(0.12f, -0.14f, 0.4f);
        // The name must stay "Model", since the clips find their target by it. It rests at zero
        // because the clips' positions replace its own.
        model = Prim.Node("Model", hand.Transform, Vector3.Zero, hand.Layer).Transform;
        Prim.Part("Sleeve", model, Mesh.Capsule, Prim.Mat(Sleeve, surface: SurfaceKind.Cloth), new Vector3(0f, -0.02f, -0.12f), new Vector3(0.07f, 0.1f, 0.07f), new Vector3(90f, 0f, 0f));
        Prim.Part("Fist", model, FistMesh.Value, Prim.Mat(Skin, surface: SurfaceKind.Skin), new Vector3(0f, 0.01f, 0.02f), Vector3.One);
        return hand;
    }

    /// <summary>A palm with four fingers curled forward over what it holds and a thumb along its side.</summary>
    private static readonly Lazy<Mesh> FistMesh = new(() =>
    {
        // One size for the fingers, with the last scaled to 0.92 as the little finger. The mesh is
        // built on first use and then shared by the hands.
        var finger = new Vector3(0.017f, 0.02f, 0.017f);
        return Compound.Build("fist",
            new Compound.Piece(Mesh.Sphere, Vector3.Zero, new Vector3(0.07f, 0.06f, 0.075f)),
            new Compound.Piece(Mesh.Capsule, new Vector3(-0.022f, 0.035f, 0.05f), finger, new Vector3(-35f, 0f, 0f)),
            new Compound.Piece(Mesh.Capsule, new Vector3(-0.0075f, 0.037f, 0.053f), finger, new Vector3(-35f, 0f, 0f)),
            new Compound.Piece(Mesh.Capsule, new Vector3(0.0075f, 0.037f, 0.053f), finger, new Vector3(-35f, 0f, 0f)),
            new Compound.Piece(Mesh.Capsule, new Vector3(0.021f, 0.034f, 0.049f), finger * 0.92f, new Vector3(-35f, 0f, 0f)),
            new Compound.Piece(Mesh.Capsule, new Vector3(-0.038f, 0.03f, 0.02f), new Vector3(0.018f, 0.022f, 0.018f), new Vector3(0f, 0f, -30f)));
    });

}
