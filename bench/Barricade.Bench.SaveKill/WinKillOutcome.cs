namespace Barricade.Bench.SaveKill;

/// <summary>
/// One win killed at a rename: whether the kill came, and what the next start found: the store's win
/// "none", "all" or "mixed"; the records "lag" (the battle not in them), "new" or "torn"; and whether
/// the records claim a win the store lacks.
/// </summary>
public sealed record WinKillOutcome(int Rename, bool AfterRename, bool Killed, string Store, string Records, bool Contradicts)
{
    public override string ToString() =>
        $"{(AfterRename ? "after" : "before")} rename {Rename}: {(Killed ? "killed" : "not killed")}, store {Store}, records {Records}{(Contradicts ? ", records contradict the store" : "")}";
}
