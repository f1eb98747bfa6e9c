namespace Barricade.Simulate;

/// <summary>What a <see cref="BattleWatch"/> saw of one battle, for tuning the game.</summary>
/// <param name="BarrierLeft">The barrier's health at the end as a share of its maximum then, 0 to 1.</param>
/// <param name="BarrierLowest">The least share of health the barrier had at any frame: 0 when it fell, revived or not.</param>
/// <param name="LevelUps">Moments at which the level rose; levels gained by one kill count once, as they open one menu.</param>
/// <param name="ShortestLevelUpGap">Fewest game seconds between two such moments; null with fewer than two.</param>
/// <param name="MedianLevelUpGap">Median game seconds between two such moments; null with fewer than two.</param>
/// <param name="LongestQuiet">Most game seconds in a row with no zombie on the field while zombies were still to come.</param>
/// <param name="BossAt">Game seconds at which the last ordinary zombie and the boss were placed; null if never.</param>
/// <param name="LevelUpTimes">Game seconds of each such moment, in order.</param>
/// <param name="LevelUpDetails">Each such moment with what led up to it, in order.</param>
/// <param name="BarrierTrace">The barrier's share of health once a game second, from the first frame to the last.</param>
/// <param name="BossLeft">The boss's share of its health at the end: 1 when it never came, 0 when it was killed.</param>
internal sealed record BattleMeasures(
    double BarrierLeft,
    double BarrierLowest,
    int LevelUps,
    double? ShortestLevelUpGap,
    double? MedianLevelUpGap,
    double LongestQuiet,
    double? BossAt,
    int IceUses,
    int RocketUses,
    int BombUses,
    IReadOnlyList<double> LevelUpTimes,
    IReadOnlyList<LevelUp> LevelUpDetails,
    IReadOnlyList<BarrierSample> BarrierTrace,
    double BossLeft = 1);
