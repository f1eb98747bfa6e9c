using System.Globalization;
using Barricade.Game.Progression;

namespace Barricade.Simulate;

/// <summary>How one simulated battle ended.</summary>
/// <param name="Won">False for a lost battle and for one stopped at the frame limit.</param>
/// <param name="Finished">False when the battle reached the frame limit without an end screen.</param>
/// <param name="GameSeconds">Scaled seconds of battle: pauses (menus, offers) do not count.</param>
/// <param name="CoinsPaid">Coins the end screen paid (kills / 10).</param>
/// <param name="Revival">"taken", "declined" or "none".</param>
/// <param name="SkillsUsed">Skill buttons clicked; always 0 with the basic policy.</param>
/// <param name="PetsBought">Pets paid for; always 0 with the basic policy.</param>
/// <param name="RealSeconds">Seconds a player sat through the battle: every frame, paused or not, at one frame per 1/60 s.</param>
/// <param name="Statistics">The battle's statistics as its end screen shows them (or as they stood at the frame limit).</param>
/// <param name="Breach">With --check: the first broken rule, "frame N: what moved"; null when everything held or nothing was checked.</param>
internal sealed record BattleResult(int Number, bool Won, bool Finished, int Kills, int Level, double GameSeconds, int CoinsPaid, string Revival, int SkillsUsed = 0, int PetsBought = 0, BattleReport Statistics = default, double RealSeconds = 0, string? Breach = null)
{
    /// <summary>The basic policy's line stays as it always was, so its old outputs still compare; the full one adds its columns.</summary>
    public string Line(BotPolicy policy)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"battle {Number}: {Outcome,-10} kills {Kills,4}  level {Level,3}  game {GameSeconds,8:0.00} s  coins +{CoinsPaid}  revival {Revival}");
        return policy == BotPolicy.Basic ? line : line + string.Create(CultureInfo.InvariantCulture, $"  skills {SkillsUsed,3}  pets {PetsBought}");
    }

    public string Outcome => !Finished ? "unfinished" : Won ? "won" : "lost";
}
