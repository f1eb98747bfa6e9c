namespace Barricade.Bench.SaveKill;

/// <summary>What kills at the renames of a win's save found.</summary>
public sealed record WinKillTally
{
    /// <summary>Renames in one win's save.</summary>
    public int Renames { get; init; }

    public int Kills { get; init; }

    /// <summary>The store held the whole win, or none of it.</summary>
    public int All { get; init; }

    public int None { get; init; }

    /// <summary>Some of the win's store changes without the others.</summary>
    public int Mixed { get; init; }

    /// <summary>Records that claim a win the store lacks.</summary>
    public int Contradicting { get; init; }

    /// <summary>Records that are neither the old version nor the new one.</summary>
    public int TornRecords { get; init; }

    /// <summary>Children that ran through instead of being killed.</summary>
    public int Missed { get; init; }

    public bool Clean => Mixed == 0 && Contradicting == 0 && TornRecords == 0 && Missed == 0;

    public static WinKillTally operator +(WinKillTally tally, WinKillOutcome outcome) => tally with
    {
        Kills = tally.Kills + 1,
        All = tally.All + (outcome.Store == "all" ? 1 : 0),
        None = tally.None + (outcome.Store == "none" ? 1 : 0),
        Mixed = tally.Mixed + (outcome.Store == "mixed" ? 1 : 0),
        Contradicting = tally.Contradicting + (outcome.Contradicts ? 1 : 0),
        TornRecords = tally.TornRecords + (outcome.Records == "torn" ? 1 : 0),
        Missed = tally.Missed + (outcome.Killed ? 0 : 1),
    };

    public override string ToString() =>
        $"{Kills} kills at the {Renames} renames of a win's save (before and after each): {All} whole win, {None} none of it, {Mixed} mixed; {Contradicting} records contradicting the store, {TornRecords} torn records, {Missed} not killed";
}
