using Barricade.Game.Enemies;
using Barricade.Game.Framework;

namespace Barricade.Game.Home;

/// <summary>
/// The coin wallet: every coin read, spend and earning goes through it, and every change made here
/// is announced. It keeps no balance of its own (the store's "Coin" is the balance), so a value the
/// developer tools write directly is seen at once. The first wallet lives for the whole run.
/// </summary>
public sealed class CoinManager : Singleton<CoinManager>
{
    /// <summary>Kills per coin paid at the end of a battle.</summary>
    public const int KillsPerCoin = 10;

    /// <summary>After every change of the balance made through <see cref="SetCoin"/>; the new balance is already stored.</summary>
    public event EventHandler? OnUpdateCoin;

    public int GetCoin() => Engine.Store.GetInt(Constant.COIN);

    /// <summary>
    /// Adds <paramref name="coinBonus"/> (negative spends); spenders test with <see cref="CheckCoin"/>
    /// first. The sum stops at the ends of the 32-bit range instead of wrapping round to the other sign.
    /// </summary>
    public void SetCoin(int coinBonus)
    {
        Engine.Store.SetInt(Constant.COIN, SaturatingSum(GetCoin(), coinBonus));
        OnUpdateCoin?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Earnings are always allowed; a spend is allowed when the balance covers it entirely.</summary>
    public bool CheckCoin(int coinBonus) => coinBonus > 0 || GetCoin() >= -(long)coinBonus;

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held at <see cref="int.MaxValue"/> or <see cref="int.MinValue"/> when it would pass them.</summary>
    public static int SaturatingSum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Pays one coin per ten kills of this battle (remainder dropped) and returns it; every call pays again.</summary>
    public int CalculateCoinEndGame()
    {
        var kills = Engine.Require<EnemiesManager>(this)?.AmountKillEnemy ?? 0;
        var coins = kills / KillsPerCoin;
        SetCoin(coins);
        return coins;
    }

    protected override void OnCreate()
    {
        // Every scene that spends or earns holds a wallet object, so loading such a scene again brings a
        // second wallet: it removes itself and the wallet kept from the first scene stays the service.
        if (Engine.Instance<CoinManager>() is { } first && !ReferenceEquals(first, this))
        {
            Owner.Destroy();
            return;
        }

        base.OnCreate();
        Owner.KeepAcrossScenes();
        if (!Engine.Store.HasKey(Constant.COIN))
        {
            Engine.Store.SetInt(Constant.COIN, 0);
        }
    }
}
