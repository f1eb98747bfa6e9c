using System.Globalization;

namespace Barricade.Simulate.Report;

/// <summary>The report's careers as CSV, one row per battle: what the bot chose, how it went (the barrier's share of health at the end, of the rebuilt barrier after a revival, and the least it had), which try on the map it was, and where the career stood after it.</summary>
internal static class CareerCsv
{
    public const string Header = "seed,battle,map,character,won,revival,coins_paid,coins_after,maps_open,characters_owned,barrier_left,barrier_lowest,game_seconds,level,level_ups,shortest_level_up_gap,try_on_map,level_up_times";

    public static void Write(TextWriter output, IEnumerable<CareerStep> steps)
    {
        output.WriteLine(Header);
        var tries = new Dictionary<(ulong Seed, int Map), int>();
        foreach (var s in steps)
        {
            var (r, m) = (s.Battle.Result, s.Battle.Measures);
            var attempt = tries[(s.Seed, s.Battle.Map)] = tries.GetValueOrDefault((s.Seed, s.Battle.Map)) + 1;
            var gap = m.ShortestLevelUpGap is { } g ? g.ToString("0.00", CultureInfo.InvariantCulture) : string.Empty;
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{s.Seed},{r.Number},{s.Battle.Map},{s.Battle.Character},{(r.Won ? 1 : 0)},{r.Revival},{r.CoinsPaid},{s.CoinsAfter},{s.MapsOpen},{s.CharactersOwned},{r.Statistics.BarrierShare:0.####},{m.BarrierLowest:0.####},{r.GameSeconds:0.00},{r.Level},{m.LevelUps},{gap},{attempt},{MatrixCsv.Times(m.LevelUpTimes)}"));
        }
    }
}
