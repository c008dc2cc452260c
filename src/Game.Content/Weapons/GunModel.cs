/*
 * Builds the tree that the rest of a gun hangs on: a pivot under the gun, a model node under the
 * pivot, and the parts under the model. Positions along z are chained, with bodyZ centring the
 * receiver, barrelStart at its front face and barrelEnd at the barrel's tip, so a change to one
 * length carries the parts ahead of it along. GunRig.Build calls this first and passes the
 * returned parts to GunSilhouette.Add, which works out the same positions from its own copy of the
 * offsets and finds parts by name. An offset or a part name changed here has to change there too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Weapons;

/// <summary>The parts of a built gun model that the gun's behaviour drives.</summary>
public sealed record GunModelParts(GameObject Pivot, GameObject Model, GameObject Magazine, GameObject Muzzle, GameObject MuzzleSmoke, GameObject ShellPos);

/// <summary>Builds a gun's model from primitives: receiver, barrel, grip, magazine, stock, sights.</summary>
public static class GunModel
{
    public static GunModelParts Build(Transform gun, GunLook look)
    {
        // The gun's behaviour turns the pivot toward the middle of the view from the hip (see GunRig).
        var pivot = Prim.Node(GunClips.Pivot, gun, Vector3.Zero, gun.gameObject.Layer).Transform;
        var model = Prim.Node("Model", pivot, Vector3.Zero, gun.gameObject.Layer).Transform;
        // Keeps the receiver's back face at z = -0.06 for any length, so the grip, trigger and
        // stock need no shift. A BodyLength of 0.5 puts the centre at 0.19 and the front face at
        // 0.44.
        var bodyZ = look.BodyLength * 0.5f - 0.06f;
        Prim.Part("Receiver", model, GunShapes.Receiver, Prim.Mat(look.Metal, surface: SurfaceKind.Metal), new Vector3(0f, 0.035f, bodyZ), new Vector3(0.045f, look.BodyHeight, look.BodyLength));
        Prim.Part("TopRail", model, GunShapes.Rail, Prim.Mat(look.Trim), new Vector3(0f, 0.035f + look.BodyHeight * 0.5f + 0.006f, bodyZ), new Vector3(0.03f, 0.012f, look.BodyLength * 0.9f));
        var barrelStart = bodyZ + look.BodyLength * 0.5f;
        var barrelEnd = barrelStart + look.BarrelLength;
        Prim.Tube("Barrel", model, look.Metal, new Vector3(0f, 0.045f, barrelStart + look.BarrelLength * 0.5f), look.BarrelRadius, look.BarrelLength, SurfaceKind.Metal);
        Prim.Box("FrontSight", model, look.Trim, new Vector3(0f, 0.045f + look.BarrelRadius + 0.01f, barrelEnd - 0.015f), new Vector3(0.008f, 0.02f, 0.008f));
        Prim.Part("Grip", model, GunShapes.Grip, Prim.Mat(look.Trim, surface: SurfaceKind.PaintedWood), new Vector3(0f, -0.035f, -0.02f), new Vector3(0.036f, 0.1f, 0.045f), new Vector3(-15f, 0f, 0f));
        Prim.Box("Trigger", model, look.Metal, new Vector3(0f, -0.01f, 0.025f), new Vector3(0.008f, 0.03f, 0.012f));
        // A length of zero means no stock at all; otherwise its front end meets the receiver's
        // back at -0.06.
        if (look.StockLength > 0f)
            Prim.Box("Stock", model, look.Trim, new Vector3(0f, 0.02f, -0.06f - look.StockLength * 0.5f), new Vector3(0.04f, look.BodyHeight * 0.9f, look.StockLength), new Vector3(-4f, 0f, 0f), SurfaceKind.PaintedWood);
        if (look.Scope)
        {
            // The scope's axis lies 0.04 above the receiver's top. GunRig's aimposition subtracts
            // the same 0.04, so the two must stay equal for aiming to look along the scope.
            var scopeY = 0.035f + look.BodyHeight * 0.5f + 0.04f;
            Prim.Tube("Scope", model, Color.FromHex("#1c1d20"), new Vector3(0f, scopeY, bodyZ), 0.018f, look.BodyLength * 0.6f);
            Prim.Part("ScopeGlass", model, Mesh.Sphere, Prim.Mat(Color.FromHex("#3a7bd5"), false, new Color(0.05f, 0.15f, 0.3f)),
                new Vector3(0f, scopeY, bodyZ + look.BodyLength * 0.3f), new Vector3(0.03f, 0.03f, 0.006f));
        }

        // Both branches yield an object named "Magazine", so the returned record has one even for
        // a gun without a magazine length; there it is a box around the barrel.
        var magazine = look.MagazineLength > 0f
            ? Prim.Part("Magazine", model, GunShapes.Magazine, Prim.Mat(look.Trim), new Vector3(0f, -look.MagazineLength * 0.5f, bodyZ + look.BodyLength * 0.2f), new Vector3(0.03f, look.MagazineLength, 0.05f), new Vector3(8f, 0f, 0f))
            : Prim.Box("Magazine", model, look.Trim, new Vector3(0f, 0.0f, barrelStart + look.BarrelLength * 0.3f), new Vector3(0.05f, 0.04f, look.BarrelLength * 0.4f));

        var muzzle = Prim.Node("Muzzle", model, new Vector3(0f, 0.045f, barrelEnd + 0.03f), gun.gameObject.Layer);
        // The flash is drawn by the renderer as a star; these two empty marks keep the object tree of the levels.
        Prim.Node("FlashCore", muzzle.Transform, Vector3.Zero, gun.gameObject.Layer);
        Prim.Node("FlashStar", muzzle.Transform, new Vector3(0f, 0f, 0.02f), gun.gameObject.Layer);
        MuzzleGlow.Add(muzzle, 0.2f);
        // Switched off after its marks are attached, so a new gun shows no flash.
        muzzle.SetActive(false);

        var smoke = Prim.Node("MuzzleSmoke", model, new Vector3(0f, 0.045f, barrelEnd + 0.02f), gun.gameObject.Layer);
        // With no play on awake and a rate of zero, the system gives no smoke by itself; a puff
        // has to be asked for from outside.
        smoke.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.EmissionRate = 0f;
            p.StartLifetime = 0.6f;
            p.StartSpeed = 0.35f;
            p.StartSize = 0.05f;
            p.EndSizeFactor = 4f;
            p.StartColor = new Color(0.8f, 0.8f, 0.8f, 0.5f);
            p.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);
            p.ConeAngle = 15f;
            p.GravityModifier = -0.05f;
            p.MaxParticles = 32;
        });
        // On the right of the receiver and a little ahead of its middle, close to the port cover
        // in GunShapes.Receiver.
        var shellPos = Prim.Node("ShellPos", model, new Vector3(0.03f, 0.05f, bodyZ + look.BodyLength * 0.15f), gun.gameObject.Layer);
        return new GunModelParts(pivot.gameObject, model.gameObject, magazine, muzzle, smoke, shellPos);
    }
}
