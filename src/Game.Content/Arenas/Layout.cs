using System.Numerics;
using Engine.Core;
using Game.Content.Catalog;

namespace Game.Content.Arenas;

/// <summary>Lays out an arena: floor, walls, interior walls and crates with cover points, backdrop and lights.</summary>
internal sealed partial class Layout
{
    public const float WallHeight = 5f;
    public const float CrateHeight = 1.25f;

    private readonly Transform parent;
    private readonly LevelPlan plan;
    private readonly LevelTheme theme;
    private readonly Random random;
    private readonly LevelSite site;
    private readonly List<Footprint> taken = new();

    public Layout(Transform parent, LevelPlan plan, LevelTheme theme, LevelSite site, Random random)
    {
        this.parent = parent;
        this.plan = plan;
        this.theme = theme;
        this.site = site;
        this.random = random;
    }

    public float HalfWidth => plan.Width * 0.5f;
    public float HalfDepth => plan.Depth * 0.5f;
    public Vector3 PlayerStart => new(site.StartX, 0f, -HalfDepth + 3f);

    public LevelTheme Theme => theme;

    public void Build()
    {
        // Keep the start open so the first seconds are a look around, not a fight at point-blank range;
        // the stretch ahead holds the start's pickups and the weapon rack.
        taken.Add(new Footprint(PlayerStart.X, PlayerStart.Z + 5f, 4.5f, 7f));
        // The strip along the walls and the far corners are the player's props' (barrels, a container, a watchtower).
        taken.Add(new Footprint(HalfWidth - 1.5f, 0f, 1.5f, HalfDepth));
        taken.Add(new Footprint(-HalfWidth + 1.5f, 0f, 1.5f, HalfDepth));
        taken.Add(new Footprint(0f, HalfDepth - 1.5f, HalfWidth, 1.5f));
        taken.Add(new Footprint(0f, -HalfDepth + 1.5f, HalfWidth, 1.5f));
        taken.Add(new Footprint(HalfWidth - 3.5f, HalfDepth - 3.5f, 3.5f, 3.5f));
        taken.Add(new Footprint(-HalfWidth + 3.5f, HalfDepth - 3.5f, 3.5f, 3.5f));
        Floor();
        Perimeter();
        Backdrop();
        site.Build(this);
        for (var i = 0; i < plan.Walls; i++) InteriorWall();
        for (var i = 0; i < plan.Crates; i++) Crate();
        // One cache every 15 m of depth, so a long fight never runs dry.
        for (var z = -HalfDepth + 12f; z < HalfDepth - 6f; z += 15f) Cache(z, z + 10f);
        Lights();
    }

    /// <summary>A free spot on the floor between two depths, away from walls and crates; false when none was found.</summary>
    public bool FreeSpot(float zMin, float zMax, float margin, out Vector3 spot)
    {
        for (var tries = 0; tries < 60; tries++)
        {
            var p = new Vector3(Range(-HalfWidth + 2f, HalfWidth - 2f), 0f, Range(zMin, zMax));
            var fp = new Footprint(p.X, p.Z, 0.4f, 0.4f);
            if (Free(fp, margin))
            {
                taken.Add(fp);
                spot = p;
                return true;
            }
        }
        spot = default;
        return false;
    }

    private float Range(float a, float b) => a + (float)random.NextDouble() * (b - a);

    private bool Free(Footprint fp, float margin)
    {
        foreach (var t in taken)
            if (t.Overlaps(fp, margin)) return false;
        return true;
    }
}
