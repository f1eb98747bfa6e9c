using System.Globalization;

namespace Barricade.Simulate.Report;

/// <summary>
/// Every level-up of the report's battles, matrix and careers, one row each with the gap since the one
/// before and what led up to it: sorted by gap, the short ones show what brings two menus close together.
/// </summary>
internal static class LevelUpCsv
{
    public const string Header = "source,map,character,seed,battle,won,level,game_seconds,gap,kills,since_ice,since_rockets,since_bomb,boss_out";

    public static void Write(TextWriter output, IEnumerable<MatrixBattle> matrix, IEnumerable<CareerStep> careers)
    {
        output.WriteLine(Header);
        foreach (var b in matrix)
        {
            Rows(output, "matrix", b.Map, b.Character, b.Seed, b.Result, b.Measures);
        }

        foreach (var s in careers)
        {
            Rows(output, "career", s.Battle.Map, s.Battle.Character, s.Seed, s.Battle.Result, s.Battle.Measures);
        }
    }

    private static void Rows(TextWriter output, string source, int map, int character, ulong seed, BattleResult result, BattleMeasures measures)
    {
        LevelUp? previous = null;
        foreach (var up in measures.LevelUpDetails)
        {
            var gap = previous is null ? string.Empty : Seconds(up.GameSeconds - previous.GameSeconds);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{source},{map},{character},{seed},{result.Number},{(result.Won ? 1 : 0)},{up.Level},{up.GameSeconds:0.00},{gap},{up.Kills},{Seconds(up.SinceIce)},{Seconds(up.SinceRockets)},{Seconds(up.SinceBomb)},{(up.BossOut ? 1 : 0)}"));
            previous = up;
        }
    }

    private static string Seconds(double? value) => value is { } s ? s.ToString("0.00", CultureInfo.InvariantCulture) : string.Empty;
}
