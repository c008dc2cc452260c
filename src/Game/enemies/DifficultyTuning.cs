using Game.Flow;

namespace Game.Enemies;

/// <summary>
/// What the player's difficulty changes in an enemy: only the kit's own figures (how quickly it reacts, how
/// often and how far an enemy on watch looks, how true it aims, how often it dodges, whether the armoured levels fight from cover, whether one left unhurt for a while closes on the player, whether one long on watch notices the player farther off, whether one kept from the player by a wall goes round it) and, made easier, what its gun's rounds do to the player.
/// The enemy levels' health, shields and guns, and everything the player holds, stay as they are.
/// </summary>
public sealed record DifficultyTuning(float Reaction, float AimError, float AimTurn, float NoticeRange, float LookInterval, float Dodge, float DamageToPlayer, bool TakesCover = true, float PressAfter = 0f, float HearsPlayerWithin = 0f,
    float WatchNoticeAfter = 0f, float WatchNoticeWithin = 0f, float FlankWithin = 0f)
{
    public static readonly DifficultyTuning Easy = new(Reaction: 1.6f, AimError: 1.6f, AimTurn: 0.7f, NoticeRange: 1f, LookInterval: 2f, Dodge: 0.5f, DamageToPlayer: 0.2f, TakesCover: false, PressAfter: 3f, HearsPlayerWithin: 8f,
        WatchNoticeAfter: 20f, WatchNoticeWithin: 30f, FlankWithin: 5f);
    public static readonly DifficultyTuning Normal = new(1f, 1f, 1f, 1f, 1f, 1f, 1f);
    public static readonly DifficultyTuning Hard = new(Reaction: 0.7f, AimError: 0.75f, AimTurn: 1.3f, NoticeRange: 1.3f, LookInterval: 1f, Dodge: 1.6f, DamageToPlayer: 1f);

    public static DifficultyTuning For(PlayerDifficulty d) => d switch
    {
        PlayerDifficulty.Easy => Easy,
        PlayerDifficulty.Hard => Hard,
        _ => Normal,
    };

    /// <summary>Odds stay odds.</summary>
    public float DodgeOdds(float odds) => MathF.Min(1f, odds * Dodge);
}
