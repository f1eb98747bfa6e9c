namespace Barricade.Game.Defenders;

/// <summary>The player character's stats; its health is the barrier's.</summary>
public sealed class NpcStats : CharacterStats
{
    public BarrierStats? barrierStats;

    public BarrierStats? StatsBarrier => barrierStats;

    /// <summary>The player service has set up the record before this object is created.</summary>
    protected override void OnCreate()
    {
        if (barrierStats is null || !HasRecord)
        {
            Log.Error("The player character has no barrier or no stats record.");
            return;
        }

        barrierStats.SetupHealth(Health);
    }
}
