using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The lose screen: pauses the battle as soon as it is shown, pays the battle's coins once, and offers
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

    public void BackHome()
    {
        Loader.Load(Engine, Loader.Scene.HomeScene);
        Engine.Instance<GameSystem>()?.ContinueGame();
    }

    public void RestartLv()
    {
        Loader.Load(Engine, Loader.Scene.GameScene);
        Engine.Instance<GameSystem>()?.ContinueGame();
    }

    protected override void OnEnable() => Engine.Instance<GameSystem>()?.PauseGame();

    protected override void OnStart()
    {
        var coins = Engine.Instance<CoinManager>()?.CalculateCoinEndGame() ?? 0;
        countUp.Start(coinText, string.Empty, coins);
        gemFlight?.Begin(coins, Engine.Instance<CoinManager>()?.GetCoin() ?? 0);

        if (Engine.Instance<BattleStatistics>() is { IsAlive: true } statistics)
        {
            var report = statistics.Finish(won: false);
            if (statsText is not null)
            {
                statsText.Text = BattleReportText.Lines(report);
            }
        }

        homeButton?.OnClick.AddListener(HomeButton_OnClick);
        restartButton?.OnClick.AddListener(RestartButton_OnClick);
    }

    protected override void OnUpdate() => countUp.Step(Time.UnscaledDeltaTime);

    protected override void OnDestroy() => Engine.Instance<GameSystem>()?.ContinueGame();

    private void HomeButton_OnClick()
    {
        Engine.Instance<SoundManager>()?.ButtonSound();
        BackHome();
    }

    private void RestartButton_OnClick()
    {
        Engine.Instance<SoundManager>()?.ButtonSound();
        RestartLv();
    }
}
