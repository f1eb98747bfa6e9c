using System.Globalization;

namespace Barricade.Simulate;

/// <summary>How one simulated battle ended.</summary>
/// <param name="Won">False for a lost battle and for one stopped at the frame limit.</param>
/// <param name="Finished">False when the battle reached the frame limit without an end screen.</param>
/// <param name="GameSeconds">Scaled seconds of battle: pauses (menus, offers) do not count.</param>
/// <param name="CoinsPaid">Coins the end screen paid (kills / 10).</param>
/// <param name="Revival">"taken", "declined" or "none".</param>
internal sealed record BattleResult(int Number, bool Won, bool Finished, int Kills, int Level, double GameSeconds, int CoinsPaid, string Revival)
{
    public string Line() => string.Create(
        CultureInfo.InvariantCulture,
        $"battle {Number}: {Outcome,-10} kills {Kills,4}  level {Level,3}  game {GameSeconds,8:0.00} s  coins +{CoinsPaid}  revival {Revival}");

    private string Outcome => !Finished ? "unfinished" : Won ? "won" : "lost";
}
