/*
 * Builds the store's display guns out of cubes, cylinders and spheres. For wraps a catalog entry
 * in a Template whose delegate runs Build; Build makes a turning root, hangs a scaled and shifted
 * "Model" node under it, and lets the gun's shape pick the method that adds the parts. Those
 * methods work in the model's own units, with the muzzle towards +x, up as +y and the gun's middle
 * plane at z = 0. Fit holds hand-set numbers for the same silhouettes, so a change to a gun's
 * foremost or rearmost part calls for a new look at its entry there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Catalog;
using Game.Dressing;
using static Game.Content.Models.ModelKit;

namespace Game.Content.Models;

/// <summary>Display models of the store's guns, barrel along +x, turning slowly on their stand.</summary>
public static class GunModels
{
    /// <summary>
    /// One palette shared by the shape methods, so a changed colour shows on several guns: Wood is
    /// on both the Kalashnikov and the launcher, Olive on both the assault rifle and the launcher.
    /// </summary>
    private static readonly Color Metal = Color.FromHex("#41474f");
    private static readonly Color Steel = Color.FromHex("#6f7886");
    private static readonly Color Wood = Color.FromHex("#8a5a2b");
    private static readonly Color Tan = Color.FromHex("#b59a6a");
    private static readonly Color Olive = Color.FromHex("#55603e");
    private static readonly Color Polymer = Color.FromHex("#30353c");
    private static readonly Color Glass = Color.FromHex("#5ad1c9");
    private static readonly Color SmokedPolymer = Color.FromHex("#8a7f5c");

    /// <summary>
    /// The index goes only into the template's name, such as "Guns/0", so it must differ from gun
    /// to gun for the names to differ. The looks come from the entry, which the delegate holds on
    /// to.
    /// </summary>
    public static Template For(GunEntry gun, int index) => new("Guns/" + index, () => Build(gun));

    /// <summary>
    /// The spin sits on the root and the scale and shift on the child, so the gun turns about the
    /// middle of its silhouette and not about its receiver.
    /// </summary>
    private static GameObject Build(GunEntry gun)
    {
        var root = new GameObject(gun.Name);
        root.AddComponent<Rotator>(r => r.y = 0.6f);
        // Every model is drawn at about the same length, centred on the stand.
        var (scale, centre) = Fit(gun.Shape);
        // A node's own scale does not act on its own position, so the centre is multiplied by the
        // scale here. For the pistol that is -0.08 * 1.5 = -0.12, which brings the point x = 0.08
        // of the model onto the root's axis.
        var model = Node(root.transform, "Model", new Vector3(-centre * scale, 0f, 0f));
        model.transform.LocalScale = new Vector3(scale);
        var t = model.transform;
        // A shape without a case gets a turning root with an empty model and no error. Fit would
        // still answer for it, through its default entry, so a new shape needs a case here and
        // perhaps one there.
        switch (gun.Shape)
        {
            case GunShape.Pistol: Pistol(t); break;
            case GunShape.Smg: Smg(t); break;
            case GunShape.Rifle: Kalashnikov(t); break;
            case GunShape.Carbine: Carbine(t); break;
            case GunShape.Assault: Assault(t); break;
            case GunShape.Battle: Battle(t); break;
            case GunShape.Launcher: Launcher(t); break;
            case GunShape.Sniper: Sniper(t); break;
        }
        return root;
    }

    /// <summary>Scale and centre along x of each silhouette as built below.</summary>
    private static (float Scale, float Centre) Fit(GunShape shape) => shape switch
    {
        GunShape.Pistol => (1.5f, 0.08f),
        GunShape.Smg => (1.27f, 0f),
        GunShape.Launcher => (0.85f, 0.17f),
        GunShape.Sniper => (0.8f, 0.18f),
        _ => (0.78f, 0.14f),
    };

    /// <summary>
    /// A cylinder lying along x, centred on x, so it reaches length / 2 either way. The mesh stands
    /// along y and is two units tall, hence the halved length in the y scale; the 90 degrees about
    /// z lay it down. A length of 0.3 at x = 0.77 runs from 0.62 to 0.92.
    /// </summary>
    private static void Barrel(Transform t, float x, float y, float length, float thickness, Color color) =>
        Part(t, "Barrel", Mesh.Cylinder, new Vector3(x, y, 0f), new Vector3(thickness, length / 2f, thickness), color, new Vector3(0f, 0f, 90f));

    /// <summary>
    /// A cube given by its centre and full size. Tilt is in degrees about z: a positive one swings
    /// the lower end forward, towards the muzzle, as on magazines, and a negative one swings it
    /// back, as on grips.
    /// </summary>
    private static void Box(Transform t, string name, Vector3 at, Vector3 size, Color color, float tilt = 0f) =>
        Part(t, name, Mesh.Cube, at, size, color, new Vector3(0f, 0f, tilt));

    /// <summary>
    /// Runs from about -0.21, the tilted grip's back edge, to 0.37 at the muzzle, which gives the
    /// centre of 0.08 in Fit. The barrel starts at 0.29 inside the slide, which ends at 0.3, so
    /// only 0.07 of it shows.
    /// </summary>
    private static void Pistol(Transform t)
    {
        Box(t, "Slide", new Vector3(0.05f, 0.08f, 0f), new Vector3(0.5f, 0.11f, 0.09f), Steel);
        Box(t, "Frame", new Vector3(0.03f, 0f, 0f), new Vector3(0.42f, 0.07f, 0.08f), Polymer);
        Box(t, "Grip", new Vector3(-0.12f, -0.14f, 0f), new Vector3(0.12f, 0.28f, 0.08f), Polymer, -12f);
        Barrel(t, 0.33f, 0.08f, 0.08f, 0.05f, Metal);
    }

    /// <summary>
    /// The stock ends at -0.56 and the barrel at 0.54, so the gun is nearly centred as built and
    /// Fit leaves it unshifted.
    /// </summary>
    private static void Smg(Transform t)
    {
        Box(t, "Body", new Vector3(0f, 0.05f, 0f), new Vector3(0.6f, 0.16f, 0.1f), Polymer);
        Box(t, "Grip", new Vector3(-0.05f, -0.13f, 0f), new Vector3(0.1f, 0.24f, 0.08f), Polymer, -10f);
        Box(t, "Magazine", new Vector3(0.14f, -0.18f, 0f), new Vector3(0.08f, 0.3f, 0.06f), Metal);
        Box(t, "Stock", new Vector3(-0.42f, 0.06f, 0f), new Vector3(0.28f, 0.05f, 0.05f), Steel);
        Barrel(t, 0.42f, 0.07f, 0.24f, 0.05f, Metal);
    }

    /// <summary>Wooden furniture, a curved magazine, the gas tube over the barrel, a slanted muzzle and no rail.</summary>
    private static void Kalashnikov(Transform t)
    {
        Box(t, "Receiver", new Vector3(0f, 0.04f, 0f), new Vector3(0.66f, 0.14f, 0.1f), Metal);
        Box(t, "Cover", new Vector3(-0.02f, 0.12f, 0f), new Vector3(0.6f, 0.04f, 0.09f), Steel);
        Box(t, "Handguard", new Vector3(0.46f, 0.03f, 0f), new Vector3(0.3f, 0.12f, 0.11f), Wood);
        Box(t, "GasTube", new Vector3(0.5f, 0.12f, 0f), new Vector3(0.36f, 0.05f, 0.07f), Wood);
        Box(t, "Stock", new Vector3(-0.56f, -0.04f, 0f), new Vector3(0.46f, 0.13f, 0.08f), Wood, -9f);
        Box(t, "Butt", new Vector3(-0.78f, -0.07f, 0f), new Vector3(0.04f, 0.19f, 0.09f), Polymer, -9f);
        Box(t, "Grip", new Vector3(-0.17f, -0.14f, 0f), new Vector3(0.1f, 0.22f, 0.08f), Wood, -16f);
        // The banana magazine: three pieces turning forward as they go down.
        Box(t, "MagTop", new Vector3(0.1f, -0.1f, 0f), new Vector3(0.13f, 0.14f, 0.06f), Metal, 8f);
        // Each piece starts where the one above ends: the top piece's lower end is near (0.11,
        // -0.17) and this one's upper end near (0.13, -0.16). Move or tilt one and its neighbours
        // must follow, or the curve breaks.
        Box(t, "MagMid", new Vector3(0.15f, -0.22f, 0f), new Vector3(0.13f, 0.13f, 0.06f), Metal, 22f);
        Box(t, "MagLow", new Vector3(0.23f, -0.32f, 0f), new Vector3(0.13f, 0.12f, 0.06f), Metal, 38f);
        Barrel(t, 0.8f, 0.05f, 0.38f, 0.04f, Metal);
        Box(t, "FrontSight", new Vector3(0.92f, 0.12f, 0f), new Vector3(0.04f, 0.1f, 0.03f), Metal);
        Box(t, "Muzzle", new Vector3(1.02f, 0.05f, 0f), new Vector3(0.08f, 0.06f, 0.06f), Steel, 20f);
    }

    /// <summary>A black carbine: sliding stock on a buffer tube, carry rail with a red-dot sight, straight magazine.</summary>
    private static void Carbine(Transform t)
    {
        Box(t, "Receiver", new Vector3(0f, 0.04f, 0f), new Vector3(0.6f, 0.15f, 0.1f), Polymer);
        Box(t, "Rail", new Vector3(0.15f, 0.14f, 0f), new Vector3(0.76f, 0.04f, 0.07f), Metal);
        Box(t, "Handguard", new Vector3(0.45f, 0.04f, 0f), new Vector3(0.34f, 0.13f, 0.12f), Polymer);
        Barrel(t, 0.77f, 0.05f, 0.3f, 0.04f, Metal);
        Box(t, "FrontPost", new Vector3(0.76f, 0.14f, 0f), new Vector3(0.03f, 0.14f, 0.03f), Metal, -8f);
        // This second Barrel is the buffer tube behind the receiver, from -0.57 to -0.27. It
        // overlaps the receiver's back at -0.3, and the stock covers its rear part, leaving the
        // rest in view.
        Barrel(t, -0.42f, 0.06f, 0.3f, 0.05f, Metal);
        Box(t, "Stock", new Vector3(-0.55f, 0.02f, 0f), new Vector3(0.26f, 0.15f, 0.08f), Polymer, -3f);
        Box(t, "Grip", new Vector3(-0.15f, -0.14f, 0f), new Vector3(0.1f, 0.22f, 0.08f), Polymer, -14f);
        Box(t, "Magazine", new Vector3(0.1f, -0.2f, 0f), new Vector3(0.12f, 0.3f, 0.06f), Metal, 6f);
        // Part is called directly here, so the y scale is half the length: 0.1 makes a sight 0.2
        // long, from -0.08 to 0.12. The lens sits on that front end.
        Part(t, "Sight", Mesh.Cylinder, new Vector3(0.02f, 0.22f, 0f), new Vector3(0.07f, 0.1f, 0.07f), Polymer, new Vector3(0f, 0f, 90f));
        Part(t, "Lens", Mesh.Sphere, new Vector3(0.12f, 0.22f, 0f), new Vector3(0.02f, 0.06f, 0.06f), Glass, default, 0.6f);
    }

    /// <summary>A green polymer rifle: tall carrying handle with its sight, skeleton stock, see-through magazine.</summary>
    private static void Assault(Transform t)
    {
        Box(t, "Receiver", new Vector3(0f, 0.04f, 0f), new Vector3(0.72f, 0.17f, 0.11f), Olive);
        Box(t, "Handle", new Vector3(0.0f, 0.23f, 0f), new Vector3(0.5f, 0.05f, 0.07f), Olive);
        // The two posts reach from y = 0.12 to 0.22, into both the receiver's top at 0.125 and the
        // handle's underside at 0.205, so no gap shows at either end.
        Box(t, "HandleFront", new Vector3(0.22f, 0.17f, 0f), new Vector3(0.05f, 0.1f, 0.06f), Olive);
        Box(t, "HandleRear", new Vector3(-0.2f, 0.17f, 0f), new Vector3(0.05f, 0.1f, 0.06f), Olive);
        Part(t, "Optic", Mesh.Cylinder, new Vector3(-0.12f, 0.23f, 0f), new Vector3(0.06f, 0.08f, 0.06f), Polymer, new Vector3(0f, 0f, 90f));
        Box(t, "Handguard", new Vector3(0.5f, 0.02f, 0f), new Vector3(0.3f, 0.15f, 0.12f), Olive);
        Barrel(t, 0.8f, 0.04f, 0.34f, 0.045f, Metal);
        Box(t, "Flash", new Vector3(0.99f, 0.04f, 0f), new Vector3(0.08f, 0.07f, 0.07f), Metal);
        // The skeleton stock: a frame with a hole rather than a block.
        Box(t, "StockTop", new Vector3(-0.58f, 0.1f, 0f), new Vector3(0.42f, 0.04f, 0.07f), Polymer);
        Box(t, "StockLow", new Vector3(-0.58f, -0.07f, 0f), new Vector3(0.42f, 0.04f, 0.07f), Polymer, 6f);
        // Closes the frame at the back: 0.22 tall, it spans both bars, while the space between
        // them, from about -0.05 to 0.08, stays open.
        Box(t, "StockButt", new Vector3(-0.78f, 0.02f, 0f), new Vector3(0.05f, 0.22f, 0.08f), Polymer);
        Box(t, "Grip", new Vector3(-0.14f, -0.15f, 0f), new Vector3(0.1f, 0.22f, 0.08f), Olive, -12f);
        // Uses Part and not Box, because Box has no way to pass on the last argument.
        Part(t, "Magazine", Mesh.Cube, new Vector3(0.14f, -0.2f, 0f), new Vector3(0.12f, 0.3f, 0.06f), SmokedPolymer, new Vector3(0f, 0f, 10f), 0.2f);
    }

    /// <summary>A sand-coloured battle rifle with a cheek riser and a scope on its rail.</summary>
    private static void Battle(Transform t)
    {
        Box(t, "Receiver", new Vector3(0f, 0.04f, 0f), new Vector3(0.7f, 0.15f, 0.1f), Metal);
        Box(t, "Handguard", new Vector3(0.48f, 0.04f, 0f), new Vector3(0.3f, 0.11f, 0.1f), Tan);
        Box(t, "Stock", new Vector3(-0.55f, 0.0f, 0f), new Vector3(0.42f, 0.14f, 0.08f), Tan, -4f);
        Box(t, "Grip", new Vector3(-0.15f, -0.14f, 0f), new Vector3(0.1f, 0.22f, 0.08f), Polymer, -14f);
        Box(t, "Magazine", new Vector3(0.12f, -0.2f, 0f), new Vector3(0.12f, 0.32f, 0.06f), Metal, 14f);
        Barrel(t, 0.82f, 0.06f, 0.44f, 0.045f, Metal);
        Box(t, "Rail", new Vector3(0.1f, 0.14f, 0f), new Vector3(0.6f, 0.04f, 0.06f), Steel);
        // Rests on the stock: its underside and the stock's top are both at y = 0.07 before the
        // stock's slight tilt.
        Box(t, "Cheek", new Vector3(-0.55f, 0.1f, 0f), new Vector3(0.3f, 0.06f, 0.09f), Tan);
        Part(t, "Scope", Mesh.Cylinder, new Vector3(0.05f, 0.24f, 0f), new Vector3(0.08f, 0.2f, 0.08f), Metal, new Vector3(0f, 0f, 90f));
    }

    /// <summary>
    /// The tube runs from -0.65 to 0.65 and the warhead begins at 0.61, inside its mouth. The tip
    /// reaches 0.99, so the middle of the whole is 0.17, as in Fit.
    /// </summary>
    private static void Launcher(Transform t)
    {
        Barrel(t, 0f, 0.05f, 1.3f, 0.13f, Olive);
        Part(t, "Warhead", Mesh.Sphere, new Vector3(0.78f, 0.05f, 0f), new Vector3(0.34f, 0.18f, 0.18f), Olive);
        Part(t, "Tip", Mesh.Sphere, new Vector3(0.94f, 0.05f, 0f), new Vector3(0.1f, 0.06f, 0.06f), Steel);
        Box(t, "Grip", new Vector3(0.05f, -0.12f, 0f), new Vector3(0.08f, 0.2f, 0.07f), Wood, -10f);
        Box(t, "RearGrip", new Vector3(-0.2f, -0.12f, 0f), new Vector3(0.08f, 0.2f, 0.07f), Wood, -10f);
        Box(t, "Sight", new Vector3(0.1f, 0.16f, 0f), new Vector3(0.08f, 0.1f, 0.05f), Metal);
    }

    private static void Sniper(Transform t)
    {
        Box(t, "Receiver", new Vector3(0f, 0.04f, 0f), new Vector3(0.8f, 0.16f, 0.11f), Polymer);
        Box(t, "Stock", new Vector3(-0.62f, 0.0f, 0f), new Vector3(0.46f, 0.18f, 0.09f), Polymer, -3f);
        Box(t, "Grip", new Vector3(-0.2f, -0.15f, 0f), new Vector3(0.1f, 0.22f, 0.08f), Polymer, -14f);
        Box(t, "Magazine", new Vector3(0.1f, -0.14f, 0f), new Vector3(0.14f, 0.16f, 0.07f), Metal);
        // Runs from 0.4, the receiver's front face, to 1.15, inside the brake that starts at 1.12.
        // A new length needs a new centre too, as the barrel grows both ways.
        Barrel(t, 0.775f, 0.06f, 0.75f, 0.05f, Metal);
        Box(t, "Brake", new Vector3(1.17f, 0.06f, 0f), new Vector3(0.1f, 0.07f, 0.08f), Steel);
        Part(t, "Scope", Mesh.Cylinder, new Vector3(0.05f, 0.25f, 0f), new Vector3(0.1f, 0.28f, 0.1f), Metal, new Vector3(0f, 0f, 90f));
        // Just past the scope's front end, which is at 0.05 + 0.28 = 0.33; a longer scope would
        // swallow the lens unless it moves along.
        Part(t, "Lens", Mesh.Sphere, new Vector3(0.34f, 0.25f, 0f), new Vector3(0.02f, 0.09f, 0.09f), Glass, default, 0.6f);
        Box(t, "Bipod", new Vector3(0.55f, -0.12f, 0f), new Vector3(0.03f, 0.22f, 0.03f), Steel, 20f);
    }
}
