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

    /// <summary>Gems flying from the reward to the balance while it counts up.</summary>
    public GemFlightUI? gemFlight;

    private readonly RewardCountUp countUp = new();

    /// <summary>Counts the reward label up once the coins are paid.</summary>
    public RewardCountUp CountUp => countUp;

    // The clock runs again once this battle scene has gone, never behind the lose screen meanwhile.
    public void BackHome()
    {
        Engine.Require<GameSystem>(this)?.LeaveScene();
        Loader.Load(Engine, Loader.Scene.HomeScene);
    }

    public void RestartLv()
    {
        Engine.Require<GameSystem>(this)?.LeaveScene();
        Loader.Load(Engine, Loader.Scene.GameScene);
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

        Engine.Instance<SaveProblemUI>()?.ShowIfUnsaved();
        homeButton?.OnClick.AddListener(HomeButton_OnClick);
        restartButton?.OnClick.AddListener(RestartButton_OnClick);
    }

    protected override void OnUpdate() => countUp.Step(Time.UnscaledDeltaTime);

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
