/*
 * Plain sums that RecordsUI reads for its totals line.
 */
namespace Barricade.Game.Home;

/// <summary>Every battle's results added up, all maps together.</summary>
public sealed class RecordTotals
{
    public int Fought { get; set; }

    public int Won { get; set; }

    public int Kills { get; set; }

    public double GameSeconds { get; set; }

    public double Damage { get; set; }

    public int ShotsFired { get; set; }

    /// <summary>
    /// RecordsUI caps this at ShotsFired, keeping accuracy within 100%.
    /// </summary>
    public int ShotsHit { get; set; }

    /// <summary>
    /// RecordsUI shows the sum of each map's best instead.
    /// </summary>
    public int Stars { get; set; }
}
