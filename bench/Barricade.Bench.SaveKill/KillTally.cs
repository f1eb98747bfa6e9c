namespace Barricade.Bench.SaveKill;

/// <summary>What a series of kills found in the files left behind.</summary>
public sealed record KillTally
{
    public int Kills { get; init; }

    /// <summary>Kills that landed after the writer had started saving.</summary>
    public int KillsWhileSaving { get; init; }

    /// <summary>Saves completed over all runs.</summary>
    public long Saves { get; init; }

    /// <summary>Files that were not a whole version of some step.</summary>
    public int Torn { get; init; }

    /// <summary>A save the writer had reported done that the file no longer held.</summary>
    public int Lost { get; init; }

    /// <summary>No backup beside a file that had a previous version.</summary>
    public int MissingBackup { get; init; }

    /// <summary>The store opened afterwards did not come back at the last saved state.</summary>
    public int Unrecoverable { get; init; }

    public bool Clean => Torn == 0 && Lost == 0 && MissingBackup == 0 && Unrecoverable == 0;

    public static KillTally operator +(KillTally a, KillTally b) => new()
    {
        Kills = a.Kills + b.Kills,
        KillsWhileSaving = a.KillsWhileSaving + b.KillsWhileSaving,
        Saves = a.Saves + b.Saves,
        Torn = a.Torn + b.Torn,
        Lost = a.Lost + b.Lost,
        MissingBackup = a.MissingBackup + b.MissingBackup,
        Unrecoverable = a.Unrecoverable + b.Unrecoverable,
    };

    public override string ToString() =>
        $"{Kills} kills ({KillsWhileSaving} while saving), {Saves} saves: {Torn} torn, {Lost} lost, {MissingBackup} missing backups, {Unrecoverable} unrecoverable";
}
