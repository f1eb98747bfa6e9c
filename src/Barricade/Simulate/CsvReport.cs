using System.Globalization;

namespace Barricade.Simulate;

/// <summary>
/// `simulate --csv FILE`: one row per battle (written by <see cref="CsvStream"/>) with every statistic of its end screen, the map,
/// character, seed and policy, for a designer's charts. Numbers are written in the invariant
/// culture; texts that could hold a comma or a quote are quoted.
/// </summary>
internal static class CsvReport
{
    public const string Header =
        "battle,map,character,seed,policy,outcome,kills,level,game_seconds,damage,shots_fired,shots_hit,accuracy,barrier_health,barrier_max_health,barrier_left,stars,coins,revival,skills,pets";

    public static string Row(BattleResult result, string mapName, string characterName, ulong seed, BotPolicy policy)
    {
        var s = result.Statistics;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{result.Number},{Quote(mapName)},{Quote(characterName)},{seed},{policy.ToString().ToLowerInvariant()},{result.Outcome},{result.Kills},{result.Level},{result.GameSeconds:0.###},{s.DamageDealt:0.#},{s.ShotsFired},{s.ShotsHit},{s.Accuracy:0.####},{s.BarrierHealth:0.#},{s.BarrierMaxHealth:0.#},{s.BarrierShare:0.####},{s.Stars},{result.CoinsPaid},{result.Revival},{result.SkillsUsed},{result.PetsBought}");
    }

    private static string Quote(string text) =>
        text.AsSpan().IndexOfAny(",\"\n\r") < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
