using Barricade.Runtime.Core;

namespace Barricade.Game.Home;

/// <summary>Reads and writes the records file through the engine's data files (atomic, with a backup).</summary>
public static class RecordBook
{
    /// <summary>The records so far; empty when there are none yet or the file and its backup are damaged (kept aside, logged).</summary>
    public static BattleRecords Load(Engine engine) =>
        engine.Files.Open<BattleRecords>(BattleRecords.FileName, BattleRecords.Parse) ?? new BattleRecords();

    public static void Add(Engine engine, Progression.BattleReport report)
    {
        var records = Load(engine);
        records.Add(report);
        engine.Files.Write(BattleRecords.FileName, records.Serialize());
    }
}
