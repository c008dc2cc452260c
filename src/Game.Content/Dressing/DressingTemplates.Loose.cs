/*
 * Defines two loose props, a steel drum and a cardboard box, as templates whose recipes build a
 * fresh object. Each recipe puts the collider, rigidbody, sound source and ImpactAudio on the root
 * object and hangs the visible shapes beneath it, so the whole prop moves as one body.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Dressing;

namespace Game.Content.Dressing;

public static partial class DressingTemplates
{
    /// <summary>A loose steel drum the player shoves about; it clanks when it falls or is hit hard.</summary>
    public static readonly Template Barrel = new("LooseBarrel", () =>
    {
        var o = new GameObject("LooseBarrel") { Tag = SurfaceTags.Metal };
        o.AddComponent<CapsuleCollider>(c =>
        {
            // Matches the drum's 0.7 width; change both together.
            c.Radius = 0.35f;
            c.Height = 1f;
        });
        o.AddComponent<Rigidbody>(b => b.Mass = 6f);
        Prim.Part("Drum", o.Transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#7A2E22")), Vector3.Zero, new Vector3(0.7f, 0.5f, 0.7f));
        // Two rims, at 0.3 above and below the centre, stand 0.01 proud of the drum.
        for (var i = -1; i <= 1; i += 2)
            Prim.Part("Rim", o.Transform, Mesh.Cylinder, Prim.Mat(Steel), new Vector3(0f, i * 0.3f, 0f), new Vector3(0.72f, 0.03f, 0.72f));
        Fx.Source(o, 0.8f);
        o.AddComponent<ImpactAudio>(a => a.impactSounds = DressingSounds.MetalClanks());
        return o;
    });

    /// <summary>A light cardboard box: pushed aside by walking into it, knocking as it tumbles.</summary>
    public static readonly Template Box = new("LooseBox", () =>
    {
        var o = new GameObject("LooseBox") { Tag = SurfaceTags.Wood };
        // Shared by the collider and the visible card so they stay the same size.
        var size = new Vector3(0.6f, 0.45f, 0.5f);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        o.AddComponent<Rigidbody>(b => b.Mass = 2f);
        Prim.Box("Card", o.Transform, Color.FromHex("#B08A58"), Vector3.Zero, size);
        // The card's top is at 0.225, so the tape, reaching 0.231, shows just above it.
        Prim.Box("Tape", o.Transform, Color.FromHex("#D8C8A0"), new Vector3(0f, 0.226f, 0f), new Vector3(0.12f, 0.01f, 0.51f));
        Fx.Source(o, 0.6f);
        o.AddComponent<ImpactAudio>(a => a.impactSounds = DressingSounds.WoodKnocks());
        return o;
    });
}
