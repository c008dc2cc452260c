namespace Game.Enemies.AI;

/// <summary>One difficulty template: how tough, how accurate, how quick an enemy of that grade is.</summary>
public sealed class AIDifficulty
{
    public required string Name { get; init; }
    public float Health { get; init; }
    public float Shields { get; init; }
    public bool ShieldsBlockDamage { get; init; }
    /// <summary>Half-angle of the shot cone, degrees.</summary>
    public float Inaccuracy { get; init; }
    /// <summary>Extra degrees of cone per metre a second the player crosses the line of fire.</summary>
    public float MovingSpread { get; init; }
    /// <summary>Seconds the muzzle glints before each burst.</summary>
    public float WindUp { get; init; }
    /// <summary>Seconds between bursts (varied a little per burst).</summary>
    public float BurstPause { get; init; }
    /// <summary>Seconds between first seeing the player and the first shot.</summary>
    public float ReactionTime { get; init; }
    public float WalkSpeed { get; init; }
    public float RunSpeed { get; init; }
    public float Damage { get; init; }
    /// <summary>Seconds between rounds of a burst.</summary>
    public float FireInterval { get; init; }
    public int BurstLength { get; init; }
    /// <summary>Degrees per second the aim can follow a moving target; slow aim is what makes shots dodgeable.</summary>
    public float AimTurnRate { get; init; }
    public float StaggerOdds { get; init; }
    public float DodgeOdds { get; init; }

    public static readonly AIDifficulty Easy = new()
    {
        Name = "Easy", Health = 100f, Shields = 0f, Inaccuracy = 6f, MovingSpread = 1.6f, WindUp = 0.7f, BurstPause = 2f, ReactionTime = 1.2f, WalkSpeed = 1.6f, RunSpeed = 3.2f,
        Damage = 7f, FireInterval = 0.5f, BurstLength = 3, AimTurnRate = 40f, StaggerOdds = 0.7f, DodgeOdds = 0.05f,
    };

    public static readonly AIDifficulty Medium = new()
    {
        Name = "Medium", Health = 140f, Shields = 30f, Inaccuracy = 4.2f, MovingSpread = 1.3f, WindUp = 0.55f, BurstPause = 1.7f, ReactionTime = 0.9f, WalkSpeed = 2f, RunSpeed = 4f,
        Damage = 12f, FireInterval = 0.35f, BurstLength = 4, AimTurnRate = 60f, StaggerOdds = 0.45f, DodgeOdds = 0.15f,
    };

    public static readonly AIDifficulty Hard = new()
    {
        Name = "Hard", Health = 200f, Shields = 60f, ShieldsBlockDamage = true, Inaccuracy = 3f, MovingSpread = 1f, WindUp = 0.4f, BurstPause = 1.4f, ReactionTime = 0.6f,
        WalkSpeed = 2.4f, RunSpeed = 4.8f, Damage = 18f, FireInterval = 0.3f, BurstLength = 4, AimTurnRate = 85f,
        StaggerOdds = 0.25f, DodgeOdds = 0.3f,
    };
}
