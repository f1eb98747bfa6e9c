using Barricade.Runtime.Core;

namespace Barricade.Game.Home;

/// <summary>Reads and writes the records file through the engine's data files (atomic, with a backup).</summary>
public static class RecordBook
{
    /// <summary>The records so far; empty when there are none yet or the file and its backup are damaged (kept aside, logged).</summary>
    public static BattleRecords Load(Engine engine) =>
        engine.Files.Open<BattleRecords>(BattleRecords.FileName, BattleRecords.Parse) ?? new BattleRecords();

    /// <summary>
    /// Adds the battle to the records, written after the store's save of the battle's end. While the
    /// store cannot save, the records wait too: written alone they would claim a win the store lacks.
    /// </summary>
    public static void Add(Engine engine, Progression.BattleReport report)
    {
        if (engine.Store.SaveProblem is not null)
        {
            return;
        }

        var records = Load(engine);
        records.Add(report);
        engine.Files.Write(BattleRecords.FileName, records.Serialize());
    }
}
