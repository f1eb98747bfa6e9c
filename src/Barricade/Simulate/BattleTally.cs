namespace Barricade.Simulate;

/// <summary>The running totals of `simulate`'s summary, added in battle order, so no battle's result is kept for it.</summary>
internal sealed class BattleTally
{
    public int Battles { get; private set; }

    public int Won { get; private set; }

    public int Kills { get; private set; }

    public int Coins { get; private set; }

    /// <summary>Summed in battle order, as the lines are printed, so the total is the same whatever the number of jobs.</summary>
    public double GameSeconds { get; private set; }

    public int Skills { get; private set; }

    public int Pets { get; private set; }

    public void Add(BattleResult result)
    {
        Battles++;
        Won += result.Won ? 1 : 0;
        Kills += result.Kills;
        Coins += result.CoinsPaid;
        GameSeconds += result.GameSeconds;
        Skills += result.SkillsUsed;
        Pets += result.PetsBought;
    }
}
