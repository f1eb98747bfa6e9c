using System.Globalization;

namespace Barricade.Simulate.Report;

/// <summary>The report's careers as CSV, one row per battle: what the bot chose, how it went (the barrier's share of health at the end), and where the career stood after it.</summary>
internal static class CareerCsv
{
    public const string Header = "seed,battle,map,character,won,revival,coins_paid,coins_after,maps_open,characters_owned,barrier_left";

    public static void Write(TextWriter output, IEnumerable<CareerStep> steps)
    {
        output.WriteLine(Header);
        foreach (var s in steps)
        {
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{s.Seed},{s.Battle.Result.Number},{s.Battle.Map},{s.Battle.Character},{(s.Battle.Result.Won ? 1 : 0)},{s.Battle.Result.Revival},{s.Battle.Result.CoinsPaid},{s.CoinsAfter},{s.MapsOpen},{s.CharactersOwned},{s.Battle.Result.Statistics.BarrierShare:0.####}"));
        }
    }
}
