using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The lose screen: stops the battle for good as soon as it is shown, pays the battle's coins once, and offers
/// home or a restart of the same map (the stored map selection is left as it is).
/// </summary>
public sealed class LoseGameUI : Component
{
    public UiButton? homeButton;

    public UiButton? restartButton;

    public UiText? coinText;

    /// <summary>The battle's statistics under the reward.</summary>
    public UiText? statsText;

    /// <summary>What would help, from what is true of the battle and the wallet; optional.</summary>
    public UiText? adviceText;

    /// <summary>Gems flying from the reward to the balance while it counts up.</summary>
    public GemFlightUI? gemFlight;

    private readonly RewardCountUp countUp = new();

    /// <summary>Counts the reward label up once the coins are paid.</summary>
    public RewardCountUp CountUp => countUp;

    // The clock runs again once this battle scene has gone, never behind the lose screen meanwhile.
    public void BackHome()
    {
        GameSystem.LeaveFor(this, Loader.Scene.HomeScene);
    }

    public void RestartLv()
    {
        GameSystem.LeaveFor(this, Loader.Scene.GameScene);
    }

    /// <summary>The battle stops for good: no screen closing after this one can resume it.</summary>
    protected override void OnEnable() => Engine.Require<GameSystem>(this)?.EndBattle();

    protected override void OnStart()
    {
        var wallet = Engine.Require<CoinManager>(this);
        var coins = wallet?.CalculateCoinEndGame() ?? 0;
        countUp.Start(coinText, string.Empty, coins);
        gemFlight?.Begin(coins, wallet?.GetCoin() ?? 0);

        // Statistics only look on: without them the screen shows no figures.
        if (Engine.Instance<BattleStatistics>() is { IsAlive: true } statistics)
        {
            var report = statistics.Finish(won: false);
            if (statsText is not null)
            {
                statsText.Text = BattleReportText.Lines(report);
            }
        }

        Engine.Require<SaveProblemUI>(this)?.ShowIfUnsaved();
        if (adviceText is not null)
        {
            adviceText.Text = string.Join("\n", Advice());
        }

        homeButton?.OnClick.AddListener(HomeButton_OnClick);
        restartButton?.OnClick.AddListener(RestartButton_OnClick);
    }

    protected override void OnUpdate() => countUp.Step(Time.UnscaledDeltaTime);

    /// <summary>The skills in the order they unlock, as the player knows them, with their keys.</summary>
    private static readonly (string Name, string Key)[] SkillNames = [("ice", "1"), ("rockets", "2"), ("bomb", "3")];

    /// <summary>The facts of the battle that has just been lost, read once, as the screen shows.</summary>
    private string[] Advice()
    {
        var heroes = new List<(string Name, int Price, bool Owned)>();
        var list = Engine.Require<Defenders.PlayerManager>(this)?.listCharacterDataSO?.characterDataSOs ?? [];
        var selected = Engine.Store.GetInt(Constant.SELECTED_PLAYER);
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is PlayerDataSO hero)
            {
                // The first hero is every player's; the one that fought is owned whatever its flag says.
                var owned = i == 0 || i == selected || Engine.Store.GetInt(hero.name) == 1;
                heroes.Add((hero.name, hero.price, owned));
            }
        }

        var unused = new List<(string Name, string Key)>();
        var skills = Engine.FindComponents<SkillButton>().OrderBy(s => s.lvActivate).ToArray();
        for (var i = 0; i < skills.Length && i < SkillNames.Length; i++)
        {
            if (skills[i].OnActivate && skills[i].Uses == 0)
            {
                unused.Add(SkillNames[i]);
            }
        }

        var coins = Engine.Require<CoinManager>(this)?.GetCoin() ?? 0;
        var points = Engine.Require<LevelPlayer>(this)?.CurrentPoint ?? 0;
        return DefeatAdvice.Lines(coins, heroes, points, unused);
    }

    private void HomeButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        BackHome();
    }

    private void RestartButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        RestartLv();
    }
}
