namespace Barricade.Game.Content;

/// <summary>Numbers configured on the battle and home scene objects.</summary>
/// <param name="RevivalPrice">Coins for the one revival of a battle.</param>
/// <param name="PetPrice">Coins for one pet, the same for every slot.</param>
/// <param name="RevivalTimeCountDown">Seconds (real time) the revival offer waits for an answer.</param>
/// <param name="UpgradeTimeCountDown">Seconds (real time) the upgrade window stays open.</param>
/// <param name="NoticeTimeShow">Seconds (real time) the not-enough-coins notice stays up.</param>
/// <param name="IncreaseHealth">Barrier health added per point.</param>
/// <param name="IncreaseDamage">Damage added per point.</param>
/// <param name="IncreaseAttackSpeed">Percent the shot interval shrinks per point.</param>
/// <param name="DecreaseTimeReload">Percent the reload time shrinks per point.</param>
/// <param name="BouncePoint">Upgrade points per level gained.</param>
/// <param name="LimitPosX">World units: half the width of the spawn line, centred on x = 0.</param>
/// <param name="AmountCheck">Most zombies of one kind offered to a shooter's search.</param>
public sealed record BattleTuning(
    int RevivalPrice,
    int PetPrice,
    float RevivalTimeCountDown,
    float UpgradeTimeCountDown,
    float NoticeTimeShow,
    float IncreaseHealth,
    float IncreaseDamage,
    float IncreaseAttackSpeed,
    float DecreaseTimeReload,
    int BouncePoint,
    float LimitPosX,
    int AmountCheck);
