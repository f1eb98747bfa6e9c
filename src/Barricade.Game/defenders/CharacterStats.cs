using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>
/// The stats of one character, kept on a private copy of its data asset so that upgrades bought in
/// a battle change only this character. Readers go through the properties at the moment of use.
/// </summary>
public abstract class CharacterStats : Component
{
    protected CharacterDataSO? runtimeCharacterSO;

    /// <summary>True once a record has been set up.</summary>
    public bool HasRecord => runtimeCharacterSO is not null;

    public string Name => Record.name;

    public Sprite? CharacterVisuals => Record.visuals;

    public AnimationController? AnimController => Record.anim;

    public Template? BulletPb => Record.bulletPf;

    public float Health => Record.health;

    public float Damage => Record.damage;

    public float Exp => Record.exp;

    /// <summary>Seconds between two shots or strikes.</summary>
    public float AttackSpeed => Record.attackSpeed;

    /// <summary>Seconds.</summary>
    public float TimeReload => Record.timeReload;

    /// <summary>World units.</summary>
    public float RangeShoot => Record.rangeShoot;

    public int AmountBullet => Record.amountBullet;

    protected CharacterDataSO Record =>
        runtimeCharacterSO ?? throw new InvalidOperationException($"The stats on '{Owner.Name}' have not been set up.");

    /// <summary>Replaces the private record with a fresh copy of <paramref name="inputDataSO"/>.</summary>
    public void Setup(CharacterDataSO inputDataSO) => runtimeCharacterSO = inputDataSO.CreateCopy();

    /// <summary>As <see cref="Setup"/>, with the copy made ahead (<see cref="CharacterDataSO.CreateCopy"/>, while the battle loads).</summary>
    public void SetupFromCopy(CharacterDataSO copy) => runtimeCharacterSO = copy;

    public void IncreaseDamage(float amount) => Record.damage += amount;

    /// <summary>Shortens the interval between shots by <paramref name="amount"/> seconds; nothing keeps it above 0.</summary>
    public void IncreaseAttackSpeed(float amount) => Record.attackSpeed -= amount;

    public void DecreaseTimeReload(float amount) => Record.timeReload -= amount;
}
