/*
 * Checks the coin wallet's rules against an in-memory store: which changes the balance covers, how
 * a sum is held inside the int range, when a change is announced and what the end of a battle
 * pays. Most tests get their wallet from NewWallet, which seeds the store first and then counts
 * announcements in the shared updates field. The balance lives in the store, so a test can compare
 * what the wallet reports with what was written there. The last test creates wallets through scene
 * loads instead, to see which one survives.
 */
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.Home;

public sealed class CoinManagerTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly MemoryStore store = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this count starts from 0
    /// every time.
    /// </summary>
    private int updates;

    /// <summary>
    /// The store has to be in place before a wallet is added, because the wallet creates its
    /// missing key there.
    /// </summary>
    public CoinManagerTests() => engine.Store = store;

    public void Dispose() => engine.Shutdown();

    /// <summary>
    /// Null leaves the key absent, while 0 would write it. The seed goes in before the component is
    /// added, so the wallet finds a balance already there; the counter is attached afterwards and
    /// misses anything announced during creation.
    /// </summary>
    private CoinManager NewWallet(int? storedCoins = null)
    {
        if (storedCoins is { } coins)
        {
            store.SetInt(Constant.COIN, coins);
        }

        var wallet = engine.CreateObject("CoinManager").AddComponent<CoinManager>();
        wallet.OnUpdateCoin += (_, _) => updates++;
        return wallet;
    }

    [Fact]
    public void A_fresh_store_reads_0_coins_and_the_wallet_creates_the_key_without_touching_a_stored_balance()
    {
        Assert.False(store.HasKey(Constant.COIN));
        Assert.Equal(0, store.GetInt(Constant.COIN));

        var wallet = NewWallet();

        Assert.True(store.HasKey(Constant.COIN));
        Assert.Equal(0, wallet.GetCoin());
        // Ends the first wallet, since a second one beside it would count as a duplicate and
        // remove itself.
        engine.Shutdown();

        Assert.Equal(42, NewWallet(storedCoins: 42).GetCoin());
    }

    /// <summary>
    /// A gain passes even when the result stays negative (-50 + 5), while a zero or negative change
    /// passes when the sum is at least 0: 10 - 10 is allowed, 9 - 10 is not, and -1 + 0 is refused.
    /// </summary>
    [Theory]
    [InlineData(10, -10, true)]
    [InlineData(9, -10, false)]
    [InlineData(0, 0, true)]
    [InlineData(-1, 0, false)]
    [InlineData(-50, 5, true)]
    [InlineData(0, -1, false)]
    public void CheckCoin_allows_earnings_and_spends_the_balance_covers(int balance, int change, bool allowed)
    {
        var wallet = NewWallet(storedCoins: balance);

        Assert.Equal(allowed, wallet.CheckCoin(change));
        // Asking must change nothing: the balance stays and no announcement goes out.
        Assert.Equal(balance, wallet.GetCoin());
        Assert.Equal(0, updates);
    }

    [Fact]
    public void SetCoin_stores_the_new_balance_before_announcing_it_once()
    {
        var wallet = NewWallet(storedCoins: 10);
        var seen = new List<int>();
        // Reads the balance back from inside the announcement, so a wallet that announced before
        // storing would record 10 here instead of 0.
        wallet.OnUpdateCoin += (sender, _) => seen.Add(((CoinManager)sender!).GetCoin());

        wallet.SetCoin(-10);

        Assert.Equal(0, store.GetInt(Constant.COIN));
        Assert.Equal([0], seen);
        Assert.Equal(1, updates);

        // No bound: an unchecked spend goes negative.
        wallet.SetCoin(-3);
        Assert.Equal(-3, wallet.GetCoin());
    }

    /// <summary>
    /// Plain int addition would wrap: int.MaxValue - 5 + 10 would come out as int.MinValue + 4. The
    /// last row adds up to exactly int.MaxValue, the largest sum that needs no limiting.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(-1, int.MinValue, int.MinValue)]
    [InlineData(2_000_000_000, 147_483_647, int.MaxValue)]
    public void A_sum_past_the_32_bit_range_stops_at_its_end_instead_of_wrapping(int balance, int change, int after)
    {
        var wallet = NewWallet(storedCoins: balance);

        wallet.SetCoin(change);

        Assert.Equal(after, wallet.GetCoin());
        // A limited sum is still one change with one announcement, even where the balance was at
        // the end already.
        Assert.Equal(1, updates);
    }

    [Fact]
    public void The_largest_possible_spend_is_refused_rather_than_overflowing_into_an_allowed_one()
    {
        var wallet = NewWallet(storedCoins: int.MaxValue);

        // int.MinValue has no positive counterpart in 32 bits, so negating it to get a price gives
        // int.MinValue again, which any balance would seem to cover. The real price is one coin
        // more than int.MaxValue; the next line spends the whole balance, down to 0.
        Assert.False(wallet.CheckCoin(int.MinValue));
        Assert.True(wallet.CheckCoin(-int.MaxValue));
    }

    [Fact]
    public void A_balance_written_directly_to_the_store_is_read_at_once_without_an_announcement()
    {
        var wallet = NewWallet(storedCoins: 5);

        // Goes round the wallet, so reading 900 afterwards shows that it keeps no old copy of the
        // balance.
        store.SetInt(Constant.COIN, 900);

        Assert.Equal(900, wallet.GetCoin());
        Assert.Equal(0, updates);
    }

    /// <summary>
    /// The division drops the remainder, so 19 kills pay 1 coin. The kill count is not used up by
    /// paying: with 25 kills the balance goes from 7 to 9 and then to 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(25, 2)]
    [InlineData(100, 10)]
    public void The_end_of_a_battle_pays_one_coin_per_ten_kills_and_every_call_pays_again(int kills, int coins)
    {
        var wallet = NewWallet(storedCoins: 7);
        var registry = engine.CreateObject("EnemiesManager").AddComponent<EnemiesManager>();
        var zombie = engine.CreateObject("Walker(Clone)");
        for (var i = 0; i < kills; i++)
        {
            // The same object is passed each time without being added first, because the payout
            // depends on the number of these calls and not on distinct enemies.
            registry.RemoveEnemiesToDictionary("Walker", zombie);
        }

        Assert.Equal(coins, wallet.CalculateCoinEndGame());
        Assert.Equal(7 + coins, wallet.GetCoin());
        Assert.Equal(coins, wallet.CalculateCoinEndGame());
        Assert.Equal(7 + (2 * coins), wallet.GetCoin());
        // A payout of 0 coins is announced as well, so the count is 2 in every row.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void The_first_wallet_survives_scene_changes_and_a_later_duplicate_removes_itself()
    {
        // Both scenes create a wallet, so each load after the first brings a second one into the
        // engine.
        engine.Scenes.Register("Home", e => e.CreateObject("CoinManager").AddComponent<CoinManager>());
        engine.Scenes.Register("Battle", e =>
        {
            e.CreateObject("CoinManager").AddComponent<CoinManager>();
            e.CreateObject("Barrier");
        });

        engine.Scenes.Load("Home");
        var first = engine.Instance<CoinManager>();
        Assert.NotNull(first);

        engine.Scenes.Load("Battle");
        engine.Scenes.Load("Home");
        engine.Frame(0.1f);

        Assert.Same(first, engine.Instance<CoinManager>());
        Assert.True(first.IsAlive);
        Assert.Single(engine.FindComponents<CoinManager>());
        // Counting root objects as well as components shows that the duplicate's whole object
        // went, not just its component.
        Assert.Single(engine.Roots, r => r.Name == "CoinManager");

        first.SetCoin(3);
        Assert.Equal(3, first.GetCoin());
    }
}
