namespace Barricade.Simulate.Report;

/// <summary>
/// The character with the best matrix figures on one map: its wins of its battles, the median share
/// of barrier left and the median real minutes of its wins (NaN with no win), what set it above the
/// runner-up (a character number, 0 when it fought alone), and whether that makes it the map's best.
/// </summary>
internal sealed record BestCharacter(int Character, int Wins, int Battles, double BarrierLeft, double Minutes, string DecidedBy, int RunnerUp)
{
    public const string ByWins = "more wins than";
    public const string ByBarrier = "more barrier left than";
    public const string ByMinutes = "only quicker than";
    public const string Tied = "tied with";

    /// <summary>True when wins or barrier left set it apart; quicker wins alone, or nothing, are no claim.</summary>
    public bool Counts => DecidedBy is ByWins or ByBarrier;
}
