using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Content.Weapons;
using Game.Dressing;

namespace Game.Content.Dressing;

public static partial class DressingTemplates
{
    /// <summary>A spent casing lying about: it clinks on every knock.</summary>
    public static readonly Template Shell = new("LooseShell", () =>
    {
        var o = new GameObject("LooseShell") { Tag = SurfaceTags.Metal };
        Prim.Part("Case", o.Transform, Mesh.Cylinder, Prim.Mat(Brass, emission: Brass * 0.15f), Vector3.Zero, new Vector3(0.025f, 0.03f, 0.025f), new Vector3(0f, 0f, 90f));
        // A box a little larger than the casing: it settles and sleeps where a tiny round shape would roll for ever.
        o.AddComponent<Engine.Physics.BoxCollider>(c => c.Size = new Vector3(0.07f, 0.04f, 0.04f));
        o.AddComponent<Engine.Physics.Rigidbody>(b =>
        {
            b.Mass = 0.05f;
            b.AngularDrag = 2f;
        });
        Fx.Source(o, 0.5f, 20f);
        o.AddComponent<footsounds>(f => f.Sounds = WeaponSounds.Clinks());
        return o;
    });

    /// <summary>An impact effect under debris: a burst that sounds once and is gone two seconds later.</summary>
    private static void ImpactEffect(Transform parent, string name, Color color, bool additive, AudioClip[] sounds)
    {
        var fx = new GameObject(name + "Effect", parent);
        Fx.Burst(fx.Transform, name, 24, color, color.WithAlpha(0f), 3f, additive ? 0.08f : 0.35f, additive ? 1f : -0.05f, additive);
        Fx.Source(fx, 1f, 50f);
        fx.AddComponent<playrandomsound>(p => p.Sounds = sounds);
        fx.AddComponent<waitAndDestroy>(w => w.waitTime = 2f);
    }
}
