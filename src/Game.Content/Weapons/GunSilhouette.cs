/*
 * Dresses the plain gun from GunModel as one of eight shapes by adding boxes, tubes and spheres
 * and, for some shapes, taking frame parts out first. Add wraps the model and its look in a Frame,
 * which recomputes where GunModel put the receiver, barrel and scope, and then hands it to one
 * method per shape. Parts placed on the model use the gun's own units, while parts placed on the
 * magazine use multiples of the magazine's size and move with it. The scheme depends on GunModel
 * having run already and on its offsets and part names matching those used here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Catalog;
using Game.Content.Kit;

namespace Game.Content.Weapons;

/// <summary>
/// What makes each store gun in the hand read as itself over the shared frame <see cref="GunModel"/> builds:
/// the AK's wood and banana magazine, the M4's carry rail and buffer tube, the G36's handle under its sight,
/// the SCAR's slab sides, the RPG's tube and warhead, the M82's brake and bipod. Parts above the receiver stay
/// below the line of sight the aiming pose looks along (the top of the receiver, or the scope's axis).
/// </summary>
public static class GunSilhouette
{
    /// <summary>
    /// The added parts take these fixed colours, whereas the shared frame is coloured from the
    /// look's Metal and Trim.
    /// </summary>
    private static readonly Color Dark = Color.FromHex("#1f2226");
    private static readonly Color Steel = Color.FromHex("#8a919a");
    private static readonly Color Wood = Color.FromHex("#8a5a2b");
    private static readonly Color Smoked = Color.FromHex("#8a7f5c");
    private static readonly Color Olive = Color.FromHex("#59633a");
    private static readonly Color Sand = Color.FromHex("#c2a878");

    /// <summary>
    /// A shape without a case leaves the shared frame as it is. The three shapes that add to the
    /// magazine also get its transform.
    /// </summary>
    public static void Add(GunModelParts parts, GunShape shape, GunLook look)
    {
        var f = new Frame(parts.Model.Transform, look);
        switch (shape)
        {
            case GunShape.Pistol: Pistol(f); break;
            case GunShape.Smg: Smg(f); break;
            case GunShape.Rifle: Kalashnikov(f, parts.Magazine.Transform); break;
            case GunShape.Carbine: Carbine(f, parts.Magazine.Transform); break;
            case GunShape.Assault: Assault(f, parts.Magazine.Transform); break;
            case GunShape.Battle: Battle(f); break;
            case GunShape.Launcher: Launcher(f); break;
            case GunShape.Sniper: Sniper(f); break;
        }
    }

    /// <summary>Where the shared frame put its parts, from the look's numbers.</summary>
    private readonly record struct Frame(Transform M, GunLook Look)
    {
        /// <summary>
        /// These repeat GunModel's offsets and must change with them. A BodyHeight of 0.08 gives a
        /// Top of 0.075 and a ScopeAxis of 0.115; a BodyLength of 0.5 gives a Middle of 0.19 and a
        /// Front of 0.44.
        /// </summary>
        public float Top => 0.035f + Look.BodyHeight * 0.5f;
        public float Rear => -0.06f;
        public float Front => Look.BodyLength - 0.06f;
        public float Middle => Look.BodyLength * 0.5f - 0.06f;
        /// <summary>
        /// The tip of the barrel itself; the model's "Muzzle" node sits 0.03 further forward.
        /// </summary>
        public float Muzzle => Front + Look.BarrelLength;
        public float ScopeAxis => Top + 0.04f;
        public const float BarrelY = 0.045f;
    }

    /// <summary>A slide over the frame with its grip serrations, a trigger guard, and the sights as notches.</summary>
    private static void Pistol(Frame f)
    {
        var l = f.Look.BodyLength;
        // The slide's upper face is 0.001 above the receiver's, so the two do not share a plane.
        // It reaches 0.005 behind the receiver and 0.025 ahead of it.
        Prim.Box("Slide", f.M, Steel, new Vector3(0f, f.Top - 0.014f, f.Middle + 0.01f), new Vector3(0.05f, 0.03f, l + 0.03f), surface: SurfaceKind.Metal);
        // Slightly wider than the slide, 0.052 against 0.05, so the ridges show 0.001 on either
        // side. They sit 0.012 apart, from Rear + 0.012 to Rear + 0.048.
        for (var i = 0; i < 4; i++)
            Prim.Box("Serration" + i, f.M, Dark, new Vector3(0f, f.Top - 0.014f, f.Rear + 0.012f + i * 0.012f), new Vector3(0.052f, 0.026f, 0.004f), surface: SurfaceKind.Metal);
        // This bar and the next enclose the frame's trigger, which is at z = 0.025: the bar runs
        // below it from 0 to 0.06 and the upright closes the front.
        Prim.Box("GuardLow", f.M, Dark, new Vector3(0f, -0.045f, 0.03f), new Vector3(0.012f, 0.008f, 0.06f), surface: SurfaceKind.Metal);
        Prim.Box("GuardFront", f.M, Dark, new Vector3(0f, -0.025f, 0.058f), new Vector3(0.012f, 0.04f, 0.008f), surface: SurfaceKind.Metal);
        // The two ears leave a gap of 0.018 about the centre line.
        Prim.Box("RearSightL", f.M, Dark, new Vector3(-0.014f, f.Top + 0.004f, f.Rear + 0.01f), new Vector3(0.01f, 0.01f, 0.008f), surface: SurfaceKind.Metal);
        Prim.Box("RearSightR", f.M, Dark, new Vector3(0.014f, f.Top + 0.004f, f.Rear + 0.01f), new Vector3(0.01f, 0.01f, 0.008f), surface: SurfaceKind.Metal);
    }

    /// <summary>The slanted block ahead of the grip, a folding stock frame and a short shroud.</summary>
    private static void Smg(Frame f)
    {
        Prim.Box("Kicker", f.M, Dark, new Vector3(0f, -0.035f, f.Middle + 0.05f), new Vector3(0.05f, 0.09f, 0.12f), new Vector3(-35f, 0f, 0f), surface: SurfaceKind.Metal);
        // Starts 0.01 inside the receiver so that no slit shows at the joint.
        Prim.Box("Shroud", f.M, Dark, new Vector3(0f, Frame.BarrelY, f.Front + 0.03f), new Vector3(0.04f, 0.04f, 0.08f), surface: SurfaceKind.Metal);
        Prim.Box("Foregrip", f.M, Dark, new Vector3(0f, -0.03f, f.Front - 0.02f), new Vector3(0.026f, 0.07f, 0.026f), surface: SurfaceKind.Metal);
        // The folding stock has a fixed length of 0.2 and ignores StockLength. No frame part is
        // removed for this shape, so a look with a stock length would show its solid stock as
        // well.
        Prim.Box("StockTop", f.M, Steel, new Vector3(0f, 0.06f, f.Rear - 0.1f), new Vector3(0.016f, 0.014f, 0.2f), surface: SurfaceKind.Metal);
        Prim.Box("StockLow", f.M, Steel, new Vector3(0f, -0.005f, f.Rear - 0.1f), new Vector3(0.016f, 0.014f, 0.2f), new Vector3(-12f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("StockButt", f.M, Dark, new Vector3(0f, 0.02f, f.Rear - 0.2f), new Vector3(0.03f, 0.1f, 0.02f), surface: SurfaceKind.Metal);
    }

    /// <summary>Wooden handguard and gas tube, the banana magazine, a tall front post and a slanted brake.</summary>
    private static void Kalashnikov(Frame f, Transform magazine)
    {
        // The rail would stand 0.012 above the receiver; the dust cover below takes its place and
        // rises just 0.001 over it.
        Remove(f, "TopRail");
        var b = f.Look.BarrelLength;
        // Sized by shares of the barrel so it fits any length: it covers 0.025 to 0.475 of it,
        // which for a barrel of 0.4 is 0.01 to 0.19 ahead of the receiver.
        Prim.Box("Handguard", f.M, Wood, new Vector3(0f, Frame.BarrelY - 0.01f, f.Front + b * 0.25f), new Vector3(0.046f, 0.05f, b * 0.45f), surface: SurfaceKind.Wood);
        Prim.Box("GasTube", f.M, Wood, new Vector3(0f, Frame.BarrelY + 0.03f, f.Front + b * 0.22f), new Vector3(0.03f, 0.022f, b * 0.42f), surface: SurfaceKind.Wood);
        Prim.Box("FrontPost", f.M, Dark, new Vector3(0f, Frame.BarrelY + 0.03f, f.Muzzle - 0.06f), new Vector3(0.02f, 0.05f, 0.02f), surface: SurfaceKind.Metal);
        // Overlaps the barrel's tip by a little, so the tilted piece stays joined to it.
        Prim.Box("Brake", f.M, Steel, new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.015f), new Vector3(0.03f, 0.03f, 0.04f), new Vector3(20f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("DustCover", f.M, Steel, new Vector3(0f, f.Top - 0.006f, f.Middle), new Vector3(0.047f, 0.014f, f.Look.BodyLength * 0.85f), surface: SurfaceKind.Metal);
        // The magazine curves forward as it goes down; the pieces ride with it when it is pulled.
        Prim.Box("MagCurve", magazine, Dark, new Vector3(0f, -0.65f, 0.55f), new Vector3(1.05f, 0.4f, 1f), new Vector3(22f, 0f, 0f), surface: SurfaceKind.Metal);
        // Offsets here are multiples of the magazine's size, which is 0.03 by MagazineLength by
        // 0.05. For a length of 0.2 the tip lies 0.18 down and 0.06 forward, measured along the
        // magazine's own tilted axes.
        Prim.Box("MagTip", magazine, Dark, new Vector3(0f, -0.9f, 1.2f), new Vector3(1.05f, 0.25f, 1f), new Vector3(40f, 0f, 0f), surface: SurfaceKind.Metal);
    }

    /// <summary>Carry rail with a red dot in place of the scope, a tall front post, a buffer tube and a sliding stock.</summary>
    private static void Carbine(Frame f, Transform magazine)
    {
        // Names that the look never built are skipped. Removing the scope does not change
        // look.Scope, so GunRig still aims along the scope's axis, and the red dot has to sit
        // there.
        Remove(f, "Stock", "Scope", "ScopeGlass");
        var b = f.Look.BarrelLength;
        Prim.Box("Handguard", f.M, Dark, new Vector3(0f, Frame.BarrelY - 0.005f, f.Front + b * 0.3f), new Vector3(0.05f, 0.05f, b * 0.55f), surface: SurfaceKind.Metal);
        // Vents go on the right side alone, standing 0.003 out of the handguard. Their spacing
        // follows the barrel: at 0.4 they are 0.048 apart, and the last is still within the
        // handguard.
        for (var i = 0; i < 4; i++)
            Prim.Box("Vent" + i, f.M, Steel, new Vector3(0.026f, Frame.BarrelY, f.Front + 0.03f + i * b * 0.12f), new Vector3(0.004f, 0.012f, 0.025f), surface: SurfaceKind.Metal);
        Prim.Box("FrontPost", f.M, Dark, new Vector3(0f, Frame.BarrelY + 0.045f, f.Front + b * 0.62f), new Vector3(0.012f, 0.07f, 0.012f), new Vector3(-15f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("PostBase", f.M, Dark, new Vector3(0f, Frame.BarrelY + 0.015f, f.Front + b * 0.6f), new Vector3(0.02f, 0.025f, 0.04f), surface: SurfaceKind.Metal);
        // As wide and long as the frame's TopRail, which stays, but 0.02 high instead of 0.012, so
        // it covers that one.
        Prim.Box("Rail", f.M, Dark, new Vector3(0f, f.Top + 0.01f, f.Middle), new Vector3(0.03f, 0.02f, f.Look.BodyLength * 0.9f), surface: SurfaceKind.Metal);
        // The red dot sits on the axis the scope had, so aiming looks through its open hood at the dot.
        var z = f.Middle - 0.02f;
        var a = f.ScopeAxis;
        // Fills the space between the receiver's top and the middle of the hood's lower bar, here
        // 0.014 high. The scope axis must stay more than 0.026 above Top, or this height would
        // drop to zero or below.
        Prim.Box("DotMount", f.M, Dark, new Vector3(0f, (a - 0.026f + f.Top) * 0.5f, z), new Vector3(0.02f, a - 0.026f - f.Top, 0.03f), surface: SurfaceKind.Metal);
        // Four bars, 0.026 from the axis and 0.006 thick, leave a square opening 0.046 wide. Their
        // length of 0.058 is twice 0.026 plus one thickness, which closes the corners.
        Prim.Box("HoodTop", f.M, Dark, new Vector3(0f, a + 0.026f, z), new Vector3(0.058f, 0.006f, 0.05f), surface: SurfaceKind.Metal);
        Prim.Box("HoodLow", f.M, Dark, new Vector3(0f, a - 0.026f, z), new Vector3(0.058f, 0.006f, 0.05f), surface: SurfaceKind.Metal);
        Prim.Box("HoodLeft", f.M, Dark, new Vector3(-0.026f, a, z), new Vector3(0.006f, 0.058f, 0.05f), surface: SurfaceKind.Metal);
        Prim.Box("HoodRight", f.M, Dark, new Vector3(0.026f, a, z), new Vector3(0.006f, 0.058f, 0.05f), surface: SurfaceKind.Metal);
        var red = new Color(1f, 0.15f, 0.1f);
        // Placed at the hood's front face, half of its 0.05 depth ahead of z, and exactly on the
        // axis.
        Prim.Part("Reticle", f.M, Mesh.Sphere, Prim.Mat(red, true, red), new Vector3(0f, a, z + 0.025f), new Vector3(0.004f, 0.004f, 0.002f));
        // Runs from the receiver's back to 0.22 behind it; the sliding stock below is centred over
        // its rear half. Neither depends on StockLength.
        Prim.Tube("Buffer", f.M, Dark, new Vector3(0f, 0.045f, f.Rear - 0.11f), 0.014f, 0.22f, surface: SurfaceKind.Metal);
        Prim.Box("StockSlide", f.M, Dark, new Vector3(0f, 0.02f, f.Rear - 0.17f), new Vector3(0.04f, 0.09f, 0.1f), new Vector3(-6f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("ChargingHandle", f.M, Steel, new Vector3(0f, f.Top - 0.01f, f.Rear + 0.005f), new Vector3(0.05f, 0.01f, 0.015f), surface: SurfaceKind.Metal);
        // Reaches 0.75 of a magazine length below the magazine's centre, a quarter more than the
        // magazine itself, so a length of 0.2 grows by 0.05.
        Prim.Box("MagLong", magazine, Dark, new Vector3(0f, -0.45f, 0f), new Vector3(1f, 0.6f, 1f), surface: SurfaceKind.Metal);
    }

    /// <summary>The long carrying handle the sight sits on, a skeleton stock and a see-through magazine.</summary>
    private static void Assault(Frame f, Transform magazine)
    {
        // The scope is kept here, since the handle is built to carry it.
        Remove(f, "Stock", "TopRail");
        var l = f.Look.BodyLength;
        // Height of the handle's centre. Its top ends 0.01 below the scope's axis, clear of the
        // line of sight, yet 0.008 above the underside of the 0.018 radius scope, so the scope
        // rests in it.
        var under = f.ScopeAxis - 0.02f;
        Prim.Box("Handle", f.M, Dark, new Vector3(0f, under, f.Middle + 0.01f), new Vector3(0.034f, 0.02f, l * 0.95f), surface: SurfaceKind.Metal);
        // Both legs span from the receiver's top to the handle's centre, with their middle halfway
        // between, so they follow if either height moves.
        Prim.Box("HandleFront", f.M, Dark, new Vector3(0f, (under + f.Top) * 0.5f, f.Middle + l * 0.44f), new Vector3(0.03f, under - f.Top, 0.03f), new Vector3(-20f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("HandleRear", f.M, Dark, new Vector3(0f, (under + f.Top) * 0.5f, f.Middle - l * 0.42f), new Vector3(0.03f, under - f.Top, 0.03f), surface: SurfaceKind.Metal);
        Prim.Box("Handguard", f.M, Dark, new Vector3(0f, Frame.BarrelY - 0.015f, f.Front + 0.07f), new Vector3(0.058f, 0.085f, 0.15f), surface: SurfaceKind.Metal);
        Prim.Box("Flash", f.M, Dark, new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.01f), new Vector3(0.028f, 0.028f, 0.04f), surface: SurfaceKind.Metal);
        // The skeleton stock is 0.04 longer than the look asks for, so a StockLength of 0.2 puts
        // the butt 0.24 behind the receiver. A zero length still gives a short one.
        var s = f.Look.StockLength + 0.04f;
        Prim.Box("StockTop", f.M, Dark, new Vector3(0f, 0.07f, f.Rear - s * 0.5f), new Vector3(0.03f, 0.02f, s), surface: SurfaceKind.Metal);
        Prim.Box("StockLow", f.M, Dark, new Vector3(0f, -0.025f, f.Rear - s * 0.5f), new Vector3(0.03f, 0.02f, s), new Vector3(-10f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("StockButt", f.M, Dark, new Vector3(0f, 0.02f, f.Rear - s), new Vector3(0.036f, 0.14f, 0.025f), surface: SurfaceKind.Metal);
        // A little larger than the magazine on all axes, so it encloses the frame's part instead
        // of sharing faces with it.
        Prim.Box("MagShell", magazine, Smoked, Vector3.Zero, new Vector3(1.1f, 1.02f, 1.1f));
        Prim.Box("MagCurve", magazine, Smoked, new Vector3(0f, -0.7f, 0.4f), new Vector3(1.1f, 0.45f, 1.05f), new Vector3(18f, 0f, 0f));
    }

    /// <summary>Slab-sided upper in sand, a long top rail, a folding stock with cheek riser and a long foregrip.</summary>
    private static void Battle(Frame f)
    {
        Remove(f, "Stock");
        var l = f.Look.BodyLength;
        var s = f.Look.StockLength;
        // The shift of 0.05 is half of the extra 0.1 in length, so the back stays flush with the
        // receiver and the whole addition goes forward over the barrel.
        Prim.Box("Upper", f.M, Sand, new Vector3(0f, f.Top - 0.02f, f.Middle + 0.05f), new Vector3(0.06f, 0.045f, l + 0.1f), surface: SurfaceKind.PaintedMetal);
        Prim.Box("Rail", f.M, Dark, new Vector3(0f, f.Top + 0.006f, f.Middle + 0.07f), new Vector3(0.024f, 0.012f, l + 0.16f), surface: SurfaceKind.Metal);
        Prim.Box("Charger", f.M, Dark, new Vector3(-0.036f, f.Top - 0.02f, f.Front - 0.04f), new Vector3(0.014f, 0.014f, 0.03f), surface: SurfaceKind.Metal);
        Prim.Box("Foregrip", f.M, Dark, new Vector3(0f, -0.045f, f.Front + 0.05f), new Vector3(0.03f, 0.11f, 0.03f), surface: SurfaceKind.Metal);
        // The stock pieces are laid out in shares of StockLength: the body covers all of it, the
        // cheek riser 0.3 to 0.9 and the lower bar about 0.1 to the end. At 0.25 the riser runs
        // from 0.075 to 0.225 behind the receiver.
        Prim.Box("StockBody", f.M, Sand, new Vector3(0f, 0.035f, f.Rear - s * 0.5f), new Vector3(0.04f, 0.05f, s), surface: SurfaceKind.PaintedMetal);
        Prim.Box("Cheek", f.M, Sand, new Vector3(0f, 0.08f, f.Rear - s * 0.6f), new Vector3(0.036f, 0.04f, s * 0.6f), surface: SurfaceKind.PaintedMetal);
        Prim.Box("StockLow", f.M, Dark, new Vector3(0f, -0.01f, f.Rear - s * 0.55f), new Vector3(0.02f, 0.02f, s * 0.9f), new Vector3(-14f, 0f, 0f), surface: SurfaceKind.Metal);
        Prim.Box("Butt", f.M, Dark, new Vector3(0f, 0.02f, f.Rear - s), new Vector3(0.046f, 0.15f, 0.025f), surface: SurfaceKind.Metal);
        Prim.Box("Brake", f.M, Dark, new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.015f), new Vector3(0.036f, 0.036f, 0.06f), surface: SurfaceKind.Metal);
    }

    /// <summary>The launch tube over the whole gun, its warhead, the rear bell and the wooden heat guard.</summary>
    private static void Launcher(Frame f)
    {
        // The tube runs from 0.2 behind the receiver to the barrel's tip. With a body of 0.5 and a
        // barrel of 0.4 it is 1.1 long, centred at 0.29, from -0.26 to 0.84.
        var length = f.Muzzle - f.Rear + 0.2f;
        Prim.Tube("Tube", f.M, Olive, new Vector3(0f, Frame.BarrelY, (f.Muzzle + f.Rear - 0.2f) * 0.5f), 0.035f, length, surface: SurfaceKind.PaintedMetal);
        // Its radius of 0.04 is larger than the tube's 0.035, which lets the wood show around it.
        Prim.Tube("HeatGuard", f.M, Wood, new Vector3(0f, Frame.BarrelY, f.Middle), 0.04f, 0.16f, surface: SurfaceKind.Wood);
        // Centred just behind the tube's end and long enough to overlap it by 0.015.
        Prim.Tube("Bell", f.M, Dark, new Vector3(0f, Frame.BarrelY, f.Rear - 0.22f), 0.05f, 0.07f, surface: SurfaceKind.Metal);
        // The warhead and nose are placed from the barrel's tip, so a longer barrel carries both
        // forward with the tube's mouth.
        Prim.Part("Warhead", f.M, Mesh.Sphere, Prim.Mat(Olive), new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.08f), new Vector3(0.1f, 0.1f, 0.22f));
        Prim.Part("Nose", f.M, Mesh.Sphere, Prim.Mat(Dark), new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.2f), new Vector3(0.035f, 0.035f, 0.07f));
        // The optical sight on its bracket to the left, and a second grip: the store's launcher is the scoped one.
        Prim.Box("Bracket", f.M, Dark, new Vector3(-0.045f, Frame.BarrelY + 0.03f, f.Middle + 0.1f), new Vector3(0.02f, 0.05f, 0.05f), surface: SurfaceKind.Metal);
        Prim.Box("Optic", f.M, Dark, new Vector3(-0.06f, Frame.BarrelY + 0.075f, f.Middle + 0.09f), new Vector3(0.035f, 0.05f, 0.16f), surface: SurfaceKind.Metal);
        // Sits on the front face of the optic: half of the box's 0.16 length ahead of its centre.
        Prim.Part("OpticLens", f.M, Mesh.Sphere, Prim.Mat(Color.FromHex("#3a7bd5"), false, new Color(0.05f, 0.15f, 0.3f)), new Vector3(-0.06f, Frame.BarrelY + 0.075f, f.Middle + 0.17f), new Vector3(0.03f, 0.035f, 0.006f));
        Prim.Box("FrontGrip", f.M, Wood, new Vector3(0f, -0.03f, f.Front + 0.06f), new Vector3(0.03f, 0.09f, 0.04f), new Vector3(-10f, 0f, 0f), surface: SurfaceKind.Wood);
    }

    /// <summary>A tall heavy receiver, a ribbed barrel with a big two-port brake, the bipod down and a long scope.</summary>
    private static void Sniper(Frame f)
    {
        var b = f.Look.BarrelLength;
        var l = f.Look.BodyLength;
        Prim.Box("Lower", f.M, Dark, new Vector3(0f, -0.01f, f.Middle + 0.02f), new Vector3(0.05f, 0.05f, l * 0.9f), surface: SurfaceKind.Metal);
        // Covers the first 0.4 of the barrel, starting at the receiver's front.
        Prim.Tube("Jacket", f.M, Dark, new Vector3(0f, Frame.BarrelY, f.Front + b * 0.2f), 0.028f, b * 0.4f, surface: SurfaceKind.Metal);
        // The ribs are centred on the jacket's upper surface, 0.028 above the barrel's axis, so
        // half of each shows. With a barrel of 0.6 they stand 0.02, 0.092 and 0.164 ahead of the
        // receiver.
        for (var i = 0; i < 3; i++)
            Prim.Box("Rib" + i, f.M, Steel, new Vector3(0f, Frame.BarrelY + 0.028f, f.Front + 0.02f + i * b * 0.12f), new Vector3(0.008f, 0.012f, 0.03f), surface: SurfaceKind.Metal);
        Prim.Box("Brake", f.M, Dark, new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.04f), new Vector3(0.07f, 0.045f, 0.09f), surface: SurfaceKind.Metal);
        // Wider than the brake by 0.002 on either side, which is what makes the port visible.
        Prim.Box("BrakePort", f.M, Steel, new Vector3(0f, Frame.BarrelY, f.Muzzle + 0.04f), new Vector3(0.074f, 0.025f, 0.015f), surface: SurfaceKind.Metal);
        // The legs mirror each other: x and the roll angle change sign together, so an edit to one
        // needs the opposite in the other.
        Prim.Box("BipodL", f.M, Steel, new Vector3(-0.03f, -0.06f, f.Front + b * 0.32f), new Vector3(0.01f, 0.2f, 0.01f), new Vector3(-25f, 0f, 12f), surface: SurfaceKind.Metal);
        Prim.Box("BipodR", f.M, Steel, new Vector3(0.03f, -0.06f, f.Front + b * 0.32f), new Vector3(0.01f, 0.2f, 0.01f), new Vector3(-25f, 0f, -12f), surface: SurfaceKind.Metal);
        // The bell and eyepiece extend the frame's scope, so this shape expects a look with Scope
        // set. That tube ends 0.3 of the body length from the middle, and the bell still touches
        // it while BodyLength is at most 0.75.
        Prim.Tube("ScopeBell", f.M, Dark, new Vector3(0f, f.ScopeAxis, f.Middle + l * 0.34f), 0.028f, 0.06f, surface: SurfaceKind.Metal);
        Prim.Tube("ScopeEye", f.M, Dark, new Vector3(0f, f.ScopeAxis, f.Middle - l * 0.32f), 0.024f, 0.04f, surface: SurfaceKind.Metal);
        // Stands under the stock at 0.8 of its length, while the butt below closes it at the full
        // length.
        Prim.Box("Monopod", f.M, Steel, new Vector3(0f, -0.04f, f.Rear - f.Look.StockLength * 0.8f), new Vector3(0.012f, 0.1f, 0.012f), surface: SurfaceKind.Metal);
        Prim.Box("Butt", f.M, Dark, new Vector3(0f, 0.015f, f.Rear - f.Look.StockLength), new Vector3(0.048f, 0.14f, 0.03f), surface: SurfaceKind.Metal);
    }

    /// <summary>Takes out parts of the shared frame this gun has in another form.</summary>
    private static void Remove(Frame f, params string[] names)
    {
        // A part that is not found is passed over, so callers may list parts that depend on the
        // look. Removal is immediate, before the shape adds its own parts.
        foreach (var name in names)
            if (f.M.Find(name) is { } part) part.gameObject.World.DestroyImmediate(part.gameObject);
    }
}
