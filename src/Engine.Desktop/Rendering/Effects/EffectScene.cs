/*
 * Drains queued effect events and turns each into particles, surface marks, view motion or a drawn
 * pose change. Callers run Take and then Step once a frame, as the frame loops in FeelFigures do.
 * Particles and view motion advance by the step's dt, while marks, flinches and the seating
 * magazine keep only a birth time and are worked out from the game time passed in. Pose reads that
 * state to adjust a part's matrix and writes nothing back to the transforms. One random source
 * feeds every burst.
 */
using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// Everything the renderer adds to a fight, kept on its side: it takes the game's presentation events and
/// turns them into drawn-only particles, marks, blast flashes and the view's motion. Its variety comes from
/// a random source of its own, so a drawn run plays exactly as a headless one.
/// </summary>
internal sealed class EffectScene
{
    /// <summary>
    /// Measured on the same clock as the now given to Take. Decal.Fade holds a mark at full until
    /// its last quarter, so 30 means 22.5 at full and 7.5 fading, unless the ring in Decals
    /// overwrites it sooner.
    /// </summary>
    public const float MarkLife = 30f;
    public const float ScorchLife = 45f;

    /// <summary>
    /// The bursts share this one sequence, so adding or removing a draw in one of them shifts the
    /// numbers that later ones get.
    /// </summary>
    private readonly RandomSource random = new(0x0f3e1);

    /// <summary>
    /// Holds at most one slot per figure. Finished flinches stay in place and are skipped by
    /// Active, so an entry being present does not mean it is running.
    /// </summary>
    private readonly Flinch[] flinches = new Flinch[8];
    private int nextFlinch;

    /// <summary>The held gun's magazine coming back in; one gun reloads at a time.</summary>
    private Transform? seated;
    /// <summary>
    /// With no seating yet, the elapsed time comes out infinite and can never be below SeatSeconds.
    /// </summary>
    private float seatedAt = float.NegativeInfinity;

    public FxParticles Particles { get; } = new();
    public Decals Marks { get; } = new();
    public ViewMotion Motion { get; } = new();

    /// <summary>Impacts taken so far, and how many of them threw up particles (for measuring).</summary>
    public int Impacts { get; private set; }
    public int ImpactsWithParticles { get; private set; }

    /// <summary>Takes every waiting event. <paramref name="now"/> is game time; <paramref name="eye"/> judges a blast's distance.</summary>
    public void Take(EffectFeed feed, Vector3 eye, float now)
    {
        // Empties the feed, so an event acts once however many frames follow. Everything taken in
        // one call is stamped with the same now.
        while (feed.TryTake(out var e))
        {
            switch (e.Kind)
            {
                case EffectKind.Shot: Motion.Kick(e.Strength); break;
                case EffectKind.Impact: Impact(e, now); break;
                case EffectKind.Blast:
                    Blast(e.Position, e.Strength);
                    Motion.Blast(e.Strength, Vector3.Distance(eye, e.Position));
                    break;
                case EffectKind.Scorch:
                    // The square root makes the scorched area, not its width, follow the strength:
                    // strength 1 gives 2.6 across and strength 4 gives 5.2. Direction serves as
                    // the surface normal, and 6.28 is about a full turn of spin.
                    Marks.Add(e.Position, e.Direction, 2.6f * MathF.Sqrt(e.Strength), random.Range(0f, 6.28f), FxCell.Scorch, new Vector3(0.08f, 0.07f, 0.06f), 0.95f, ScorchLife, now);
                    break;
                case EffectKind.Hurt: Motion.Hurt(e.Strength); break;
                case EffectKind.Seat:
                    // A second magazine replaces the first and restarts the clock, so the earlier
                    // one jumps straight to its own matrix.
                    seated = e.Figure;
                    seatedAt = now;
                    break;
            }
        }
    }

    /// <summary>
    /// Flinches, seating and marks need no step, as they are computed from the game time when asked
    /// for.
    /// </summary>
    public void Step(float dt)
    {
        Particles.Step(dt);
        Motion.Step(dt);
    }

    /// <summary>
    /// The impact counts and the random sequence carry on across a clear. nextFlinch also keeps its
    /// place, since any slot may be filled next.
    /// </summary>
    public void Clear()
    {
        Array.Clear(flinches);
        seated = null;
        Particles.Clear();
        Marks.Clear();
        Motion.Clear();
    }

    /// <summary>Whether a figure is flinching or a magazine seating now: only then do drawn poses need a look.</summary>
    public bool Posing(float now)
    {
        if (Seating(now)) return true;
        foreach (ref readonly var f in flinches.AsSpan())
            if (f.Active(now)) return true;
        return false;
    }

    /// <summary>
    /// The null test comes first because the later ones read through seated, and Pose relies on a
    /// true result when it uses seated without a check of its own. A magazine destroyed midway
    /// simply ends the motion.
    /// </summary>
    private bool Seating(float now) => seated != null && !seated.gameObject.IsDestroyed && now - seatedAt < EffectFeed.SeatSeconds;

    /// <summary>
    /// A part's drawn matrix with the drawn motions laid on: a seating magazine (and what hangs from it) comes
    /// up from one magazine length below, easing home; parts above the hips of a flinching figure turn about
    /// the hip line. Every other part keeps the matrix it came with.
    /// </summary>
    public Matrix4x4 Pose(Transform part, in Matrix4x4 world, float now)
    {
        // Seating is tried before flinching and returns at once, so a part never gets both
        // motions. The part itself needs its own test because Under looks only at ancestors.
        if (Seating(now) && (ReferenceEquals(part, seated) || Under(part, seated!)))
        {
            var left = 1f - (now - seatedAt) / EffectFeed.SeatSeconds;
            // TransformNormal keeps the transform's scale, so this vector is as long as the
            // magazine's Y scale and must not be normalised.
            var down = -Vector3.TransformNormal(Vector3.UnitY, seated!.LocalToWorld);
            // Squaring makes it rise quickly and settle slowly: halfway through the time, left is
            // 0.5 and only 0.25 of the drop remains. Multiplying on the right applies the shift in
            // world space.
            return world * Matrix4x4.CreateTranslation(down * (left * left));
        }
        foreach (ref readonly var f in flinches.AsSpan())
        {
            // The figure's own transform is not under itself, so it keeps its matrix.
            if (!f.Active(now) || !Under(part, f.Figure!)) continue;
            var hips = f.Figure!.Position + f.Figure.Up * Flinch.Hips;
            // The part's origin alone decides, so a part is turned whole or not at all, even if
            // its mesh crosses the hip line.
            if (world.Translation.Y <= hips.Y) return world;
            // Matrices apply left to right here: the hips go to the origin, the turn happens
            // there, then they go back. Without the two shifts the part would swing about the
            // world origin.
            var turn = Matrix4x4.CreateTranslation(-hips) * Matrix4x4.CreateFromAxisAngle(f.Axis, f.Angle(now)) * Matrix4x4.CreateTranslation(hips);
            return world * turn;
        }
        return world;
    }

    private static bool Under(Transform part, Transform figure)
    {
        for (var t = part.Parent; t != null; t = t.Parent)
            if (ReferenceEquals(t, figure)) return true;
        return false;
    }

    private void Flinched(Transform figure, Vector3 facing, float now)
    {
        // Bend away from the shooter: the surface faces back along the shot.
        var away = new Vector3(-facing.X, 0f, -facing.Z);
        // A hit on a level surface, facing straight up or down, leaves no horizontal direction to
        // normalise, so the figure bends backward instead.
        if (away.LengthSquared() < 1e-6f) away = -figure.Forward;
        // Up crossed with away gives the axis that tips up toward away. For a facing of (0, 0, 1),
        // away is (0, 0, -1) and the axis is (-1, 0, 0), which leans the top toward -Z.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Vector3.Normalize(away)));
        // A figure hit again restarts in its own slot. Pose stops at the first active slot it
        // finds for a figure, so a second entry would be ignored until the first ran out.
        for (var i = 0; i < flinches.Length; i++)
        {
            if (!ReferenceEquals(flinches[i].Figure, figure)) continue;
            flinches[i] = new Flinch { Figure = figure, Born = now, Axis = axis };
            return;
        }
        // New figures take slots in turn, whatever the slot holds: the ninth distinct figure ends
        // the first one's flinch.
        flinches[nextFlinch] = new Flinch { Figure = figure, Born = now, Axis = axis };
        nextFlinch = (nextFlinch + 1) % flinches.Length;
    }

    private void Impact(in EffectEvent e, float now)
    {
        Impacts++;
        var n = e.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(e.Direction) : Vector3.UnitY;
        if (e.Figure != null) Flinched(e.Figure, n, now);
        // Particles start slightly off the face. The mark below uses the unshifted position,
        // because Decals.Add applies its own lift.
        var at = e.Position + n * 0.02f;
        var look = ImpactLooks.For(e.Surface);
        // Compared after the switch, so an impact whose look adds nothing is left out of
        // ImpactsWithParticles.
        var before = Particles.Added;
        switch (look)
        {
            case ImpactLook.Sparks: Sparks(at, n); break;
            case ImpactLook.Dust: Dust(at, n, ImpactLooks.DustOf(e.Surface), e.Surface is SurfaceKind.Sand or SurfaceKind.Gravel or SurfaceKind.Grass); break;
            case ImpactLook.Splinters: Splinters(at, n, ImpactLooks.DustOf(e.Surface)); break;
            case ImpactLook.Shards: Shards(at, n); break;
            case ImpactLook.Fibres: Fibres(at, n); break;
            case ImpactLook.Flesh: Mist(at, n); break;
        }
        if (Particles.Added > before) ImpactsWithParticles++;
        // Flinch and particles come with every impact; only the lasting mark depends on this flag.
        if (!e.Mark) return;
        // Order matters: the first three arms go by look whatever the surface, and the surface
        // test is reached only by the remaining looks. Loose ground gets a wide, faint scuff in
        // place of a hole.
        var (cell, tint, size, strength) = look switch
        {
            ImpactLook.Sparks => (FxCell.Hole, new Vector3(0.1f, 0.09f, 0.08f), 0.1f, 0.95f),
            ImpactLook.Splinters => (FxCell.Hole, new Vector3(0.18f, 0.11f, 0.06f), 0.11f, 0.95f),
            ImpactLook.Shards => (FxCell.Crack, new Vector3(0.35f, 0.38f, 0.4f), 0.22f, 0.85f),
            _ when e.Surface is SurfaceKind.Sand or SurfaceKind.Gravel or SurfaceKind.Grass => (FxCell.Scorch, new Vector3(0.45f, 0.4f, 0.32f), 0.14f, 0.6f),
            _ => (FxCell.Hole, new Vector3(0.12f, 0.11f, 0.1f), 0.11f, 0.95f),
        };
        Marks.Add(e.Position, n, size * random.Range(0.85f, 1.2f), random.Range(0f, 6.28f), cell, tint, strength, MarkLife, now);
    }

    /// <summary>A direction off a surface: the normal turned by up to <paramref name="cone"/> (0..1 of a right angle).</summary>
    private Vector3 Off(Vector3 n, float cone)
    {
        // The offset is at most cone * 1.6 long against a normal of length 1. A cone of 0.5 stays
        // within about 53 degrees of the normal; above 0.625 the offset can outweigh the normal,
        // so some directions point back into the surface.
        var d = n + random.InsideUnitSphere * (cone * 1.6f);
        // Offset and normal can nearly cancel, and normalising that would give an unusable
        // direction.
        return d.LengthSquared() < 1e-6f ? n : Vector3.Normalize(d);
    }

    private void Sparks(Vector3 at, Vector3 n)
    {
        Flash(at, 0.35f, new Vector4(1f, 0.85f, 0.5f, 1f), 0.06f);
        var count = 12 + random.Range(0, 6);
        for (var i = 0; i < count; i++)
        {
            // A ref local, so the assignments fill the stored particle itself; without ref they
            // would change a copy and be lost.
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.8f) * random.Range(3f, 9f);
            p.Life = random.Range(0.18f, 0.45f);
            p.Size = random.Range(0.012f, 0.022f);
            p.EndSize = p.Size * 0.6f;
            p.Color = new Vector4(1f, 0.92f, 0.6f, 1f);
            p.EndColor = new Vector4(1f, 0.35f, 0.05f, 0f);
            p.Gravity = 1f;
            p.Stretch = 0.025f;
            p.Cell = FxCell.Dot;
            p.Additive = true;
        }
    }

    /// <summary>
    /// Loose ground throws 7 puffs and 8 chips, faster and heavier, against 5 and 5 for hard
    /// ground.
    /// </summary>
    private void Dust(Vector3 at, Vector3 n, Vector3 colour, bool loose)
    {
        var puffs = loose ? 7 : 5;
        for (var i = 0; i < puffs; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.45f) * random.Range(0.6f, loose ? 3.2f : 2f);
            p.Life = random.Range(0.7f, 1.4f);
            p.Size = random.Range(0.08f, 0.14f);
            p.EndSize = random.Range(0.45f, 0.75f);
            p.Color = new Vector4(colour, 0.75f);
            p.EndColor = new Vector4(colour * 1.05f, 0f);
            p.Gravity = loose ? 0.25f : 0.04f;
            p.Drag = 2.5f;
            p.Cell = FxCell.Dot;
        }
        Chips(at, n, colour * 0.6f, loose ? 8 : 5, 0.018f);
    }

    private void Chips(Vector3 at, Vector3 n, Vector3 colour, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.7f) * random.Range(2f, 5.5f);
            p.Life = random.Range(0.35f, 0.7f);
            // A size of 0.018 gives chips from about 0.0126 to 0.0252.
            p.Size = size * random.Range(0.7f, 1.4f);
            p.EndSize = p.Size;
            p.Color = new Vector4(colour, 1f);
            p.EndColor = new Vector4(colour, 0.6f);
            p.Gravity = 1f;
            p.Cell = FxCell.Chip;
        }
    }

    private void Splinters(Vector3 at, Vector3 n, Vector3 colour)
    {
        for (var i = 0; i < 8; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.75f) * random.Range(2.5f, 6f);
            p.Life = random.Range(0.45f, 0.8f);
            p.Size = random.Range(0.012f, 0.02f);
            p.EndSize = p.Size;
            p.Color = new Vector4(colour * 1.15f, 1f);
            p.EndColor = new Vector4(colour * 0.9f, 0.8f);
            p.Gravity = 1f;
            p.Stretch = 0.018f;
            p.Cell = FxCell.Chip;
        }
        for (var i = 0; i < 3; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.4f) * random.Range(0.5f, 1.5f);
            p.Life = random.Range(0.6f, 1f);
            p.Size = 0.07f;
            p.EndSize = 0.35f;
            p.Color = new Vector4(colour * 1.2f, 0.5f);
            p.EndColor = new Vector4(colour * 1.2f, 0f);
            p.Drag = 3f;
            p.Cell = FxCell.Dot;
        }
    }

    private void Shards(Vector3 at, Vector3 n)
    {
        Flash(at, 0.18f, new Vector4(0.8f, 0.9f, 1f, 0.8f), 0.05f);
        for (var i = 0; i < 12; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.9f) * random.Range(1.5f, 5f);
            p.Life = random.Range(0.5f, 0.9f);
            p.Size = random.Range(0.015f, 0.03f);
            p.EndSize = p.Size;
            p.Color = new Vector4(0.85f, 0.95f, 1f, 0.95f);
            p.EndColor = new Vector4(0.6f, 0.75f, 0.85f, 0.5f);
            p.Gravity = 1f;
            p.Stretch = 0.008f;
            p.Cell = FxCell.Chip;
        }
    }

    private void Fibres(Vector3 at, Vector3 n)
    {
        var colour = new Vector3(0.5f, 0.5f, 0.42f);
        for (var i = 0; i < 4; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.5f) * random.Range(0.5f, 1.5f);
            p.Life = random.Range(0.5f, 0.9f);
            p.Size = 0.06f;
            p.EndSize = 0.3f;
            p.Color = new Vector4(colour, 0.5f);
            p.EndColor = new Vector4(colour, 0f);
            p.Drag = 3f;
            p.Cell = FxCell.Dot;
        }
        Chips(at, n, colour * 0.7f, 4, 0.012f);
    }

    /// <summary>
    /// Only the spray is made here; the body's reaction comes from Flinched, which depends on the
    /// event naming a figure.
    /// </summary>
    private void Mist(Vector3 at, Vector3 n)
    {
        for (var i = 0; i < 4; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at;
            p.Velocity = Off(n, 0.6f) * random.Range(0.4f, 1.4f);
            p.Life = random.Range(0.3f, 0.55f);
            p.Size = 0.08f;
            p.EndSize = 0.35f;
            p.Color = new Vector4(0.5f, 0.03f, 0.03f, 0.7f);
            p.EndColor = new Vector4(0.35f, 0.02f, 0.02f, 0f);
            p.Gravity = 0.3f;
            p.Drag = 3f;
            p.Cell = FxCell.Dot;
        }
    }

    private void Flash(Vector3 at, float size, Vector4 colour, float life)
    {
        ref var p = ref Particles.Add();
        p.Position = at;
        p.Life = life;
        p.Size = size;
        p.EndSize = size * 0.6f;
        p.Color = colour;
        p.EndColor = colour with { W = 0f };
        p.Cell = FxCell.Star;
        p.Additive = true;
    }

    /// <summary>A flash that whites out the middle of the view, a fireball, embers, flying debris and a rising column of smoke.</summary>
    private void Blast(Vector3 at, float strength)
    {
        // Sizes and speeds scale by this root while the particle counts stay fixed at 88 per
        // blast. Strength 4 doubles them, and anything under 0.2 is treated as 0.2, about 0.45.
        var s = MathF.Sqrt(MathF.Max(strength, 0.2f));
        Flash(at + Vector3.UnitY * 0.8f, 14f * s, new Vector4(1f, 0.93f, 0.75f, 1f), 0.16f);
        Flash(at + Vector3.UnitY * 0.8f, 6f * s, new Vector4(1f, 0.8f, 0.5f, 1f), 0.35f);
        for (var i = 0; i < 26; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at + random.InsideUnitSphere * 0.4f * s;
            p.Velocity = (random.OnUnitSphere + Vector3.UnitY * 0.6f) * random.Range(1.5f, 5f) * s;
            // Starting below zero staggers the puffs, so they do not all run through their lives
            // in step.
            p.Age = -random.Range(0f, 0.06f);
            p.Life = random.Range(0.45f, 0.9f);
            p.Size = random.Range(0.9f, 1.5f) * s;
            p.EndSize = p.Size * random.Range(2f, 2.8f);
            p.Color = new Vector4(1f, 0.85f, 0.45f, 1f);
            p.EndColor = new Vector4(0.75f, 0.18f, 0.04f, 0f);
            p.Gravity = -0.15f;
            p.Drag = 3.5f;
            p.Cell = FxCell.Dot;
            p.Additive = true;
        }
        for (var i = 0; i < 22; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at + Vector3.UnitY * 0.2f;
            var d = random.OnUnitSphere;
            // Folding the lower half up and adding 0.35 sends debris at least about 19 degrees
            // above level, and keeps the vector away from zero for the normalise below.
            d.Y = MathF.Abs(d.Y) + 0.35f;
            p.Velocity = Vector3.Normalize(d) * random.Range(5f, 13f) * s;
            p.Life = random.Range(0.9f, 1.8f);
            p.Size = random.Range(0.04f, 0.11f);
            p.EndSize = p.Size;
            p.Color = new Vector4(0.16f, 0.14f, 0.12f, 1f);
            p.EndColor = new Vector4(0.12f, 0.1f, 0.09f, 0.9f);
            p.Gravity = 1f;
            p.Cell = FxCell.Chip;
        }
        for (var i = 0; i < 18; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at + Vector3.UnitY * 0.2f;
            // Unlike the debris, embers are only biased upward, so one thrown straight down still
            // sinks slowly.
            p.Velocity = (random.OnUnitSphere + Vector3.UnitY * 0.8f) * random.Range(4f, 10f) * s;
            p.Life = random.Range(0.4f, 1f);
            p.Size = random.Range(0.025f, 0.045f);
            p.EndSize = p.Size * 0.5f;
            p.Color = new Vector4(1f, 0.85f, 0.45f, 1f);
            p.EndColor = new Vector4(1f, 0.3f, 0.05f, 0f);
            p.Gravity = 0.7f;
            p.Stretch = 0.02f;
            p.Cell = FxCell.Dot;
            p.Additive = true;
        }
        for (var i = 0; i < 20; i++)
        {
            ref var p = ref Particles.Add();
            p.Position = at + random.InsideUnitSphere * 0.6f * s;
            p.Velocity = new Vector3(random.Range(-0.5f, 0.5f), random.Range(1.2f, 2.6f), random.Range(-0.5f, 0.5f)) * s;
            // The wide spread of start ages feeds the smoke in over time, making a column instead
            // of a single puff.
            p.Age = -random.Range(0.05f, 1.4f);
            p.Life = random.Range(3f, 5f);
            p.Size = random.Range(0.9f, 1.4f) * s;
            p.EndSize = random.Range(3.5f, 5f) * s;
            // Drawn once per puff so that start and end share a shade: 0.2 ends at 0.36, lighter
            // as it thins out.
            var grey = random.Range(0.14f, 0.24f);
            p.Color = new Vector4(grey, grey * 0.96f, grey * 0.92f, 0.8f);
            p.EndColor = new Vector4(grey * 1.8f, grey * 1.8f, grey * 1.8f, 0f);
            p.Gravity = -0.02f;
            p.Drag = 0.35f;
            p.Cell = FxCell.Dot;
        }
    }
}
