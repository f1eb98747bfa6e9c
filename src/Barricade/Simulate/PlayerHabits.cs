namespace Barricade.Simulate;

/// <summary>
/// How a <see cref="PlayerModel"/> plays a battle. The delays are seconds drawn evenly from their
/// range, each afresh: a skill's counts game time from the frame its button became clickable, a
/// point's counts real time from the frame the upgrade menu showed or the last point was spent (the
/// menu's countdown runs on meanwhile, the battle paused).
/// </summary>
internal sealed record PlayerHabits(PlayerModel Model, double SkillDelayMin, double SkillDelayMax, double PointDelayMin, double PointDelayMax, UpgradeChoice Upgrades, bool BuysPets)
{
    /// <summary>Reacts on the frame it can: draws no delays and needs no random stream.</summary>
    public bool Instant => SkillDelayMax <= 0 && PointDelayMax <= 0 && Upgrades == UpgradeChoice.Rotation;

    public static PlayerHabits Of(PlayerModel model, BotPolicy policy) => model switch
    {
        PlayerModel.Novice => new(model, 3, 8, 2, 4, UpgradeChoice.Random, BuysPets: false),
        PlayerModel.Average => new(model, 1, 2, 1, 2, UpgradeChoice.MostDamage, BuysPets: true),
        _ => new(model, 0, 0, 0, 0, UpgradeChoice.Rotation, BuysPets: policy == BotPolicy.Full),
    };
}
