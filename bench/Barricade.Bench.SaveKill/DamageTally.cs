namespace Barricade.Bench.SaveKill;

/// <summary>What the store made of a series of damaged progress files.</summary>
public sealed record DamageTally
{
    public int Cases { get; init; }

    /// <summary>Opening threw: the game would stop at every start.</summary>
    public int Crashes { get; init; }

    public int Hangs { get; init; }

    /// <summary>Damage the store saw and kept aside (the rest still read as a valid file).</summary>
    public int Detected { get; init; }

    /// <summary>Kept aside byte for byte.</summary>
    public int KeptWhole { get; init; }

    /// <summary>Detected damage after which the store started from the backup's state.</summary>
    public int FromBackup { get; init; }

    /// <summary>Detected damage after which the backup's state was not what the store started from.</summary>
    public int Lost { get; init; }

    /// <summary>No backup after the next save.</summary>
    public int MissingBackup { get; init; }

    public bool Clean => Crashes == 0 && Hangs == 0 && Lost == 0 && MissingBackup == 0 && KeptWhole == Detected;

    public static DamageTally operator +(DamageTally a, DamageTally b) => new()
    {
        Cases = a.Cases + b.Cases,
        Crashes = a.Crashes + b.Crashes,
        Hangs = a.Hangs + b.Hangs,
        Detected = a.Detected + b.Detected,
        KeptWhole = a.KeptWhole + b.KeptWhole,
        FromBackup = a.FromBackup + b.FromBackup,
        Lost = a.Lost + b.Lost,
        MissingBackup = a.MissingBackup + b.MissingBackup,
    };

    public override string ToString() =>
        $"{Cases} damaged files: {Crashes} crashes, {Hangs} hangs, {Detected} seen as damage ({KeptWhole} kept aside byte for byte, {FromBackup} started from the backup, {Lost} lost states), {Cases - Detected} still valid files, {MissingBackup} missing backups after the next save";
}
