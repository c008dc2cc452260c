using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Engine.Rendering;

namespace Game.Dressing;

/// <summary>
/// A crackling arc between two local points: a jagged line struck anew every few hundredths of a second,
/// dark now and then. Draws from its own random source, so decoration never shifts the game's dice.
/// </summary>
public sealed class ElectricArc : Component
{
    public Vector3 from;
    public Vector3 to;
    public int points = 9;
    public float jitter = 0.12f;
    public float interval = 0.06f;

    /// <summary>Share of strikes that light up.</summary>
    public float duty = 0.75f;

    private readonly RandomSource random = new(1);
    private LineRenderer? line;
    private float wait;

    public int Strikes { get; private set; }

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>() ?? gameObject.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // Seeded by place: two hazards crackle differently, and the same one alike on every run.
        var at = transform.Position;
        random.Reseed((int)(at.X * 73f) ^ (int)(at.Y * 37f) * 7919 ^ (int)(at.Z * 191f) * 104729);
        Strike();
    }

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait <= 0f) Strike();
    }

    private void Strike()
    {
        var l = line!;
        wait = interval * random.Range(0.5f, 1.5f);
        Strikes++;
        l.Enabled = random.Value < duty;
        var positions = l.Positions;
        positions.Clear();
        var n = Math.Max(2, points);
        // The ends hold to the terminals; the middle wanders furthest.
        positions.Add(from);
        for (var i = 1; i < n - 1; i++)
        {
            var t = i / (n - 1f);
            positions.Add(Vector3.Lerp(from, to, t) + random.InsideUnitSphere * (MathF.Sin(t * MathF.PI) * jitter));
        }
        positions.Add(to);
    }
}
