using Barricade.Game.Audio;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The win screen. It sets itself up at its creation, before the win is announced: it pays the battle's
/// coins once, names the map, and opens the next map (if there is one) before any button is pressed,
/// the coins and the map in one save of the store.
/// </summary>
public sealed class WonGameUI : Component
{
    public UiButton? homeButton;

    public UiButton? nextLevel;

    public UiText? mapText;

    public UiText? coinText;

    /// <summary>"Map cleared", or that the campaign is complete when this was the last map.</summary>
    public UiText? clearedText;

    /// <summary>The battle's statistics under the reward.</summary>
    public UiText? statsText;

    /// <summary>Gems flying from the reward to the balance while it counts up.</summary>
    public GemFlightUI? gemFlight;

    /// <summary>Three stars, lit from the left by the rating.</summary>
    public UiText[] starTexts = [];

    public Color starLit = new(0.95f, 0.7f, 0.2f);

    public Color starDim = new(0.55f, 0.55f, 0.6f, 0.5f);

    public const string CampaignComplete = "Campaign complete!";

    /// <summary>Counts the reward label up once the coins are paid.</summary>
    public RewardCountUp CountUp => countUp;

    private readonly RewardCountUp countUp = new();

    public void Setup()
    {
        var map = Engine.Require<MapManager>(this);
        if (mapText is not null)
        {
            mapText.Text = map?.GetNameMap() ?? string.Empty;
        }

        // What the win changes in the store is one save: a kill at any moment leaves the coins, the
        // selection and the next map's flag all written or none of them.
        var hasNext = map?.OnNextLevel() ?? false;
        var wallet = Engine.Require<CoinManager>(this);
        var coins = 0;
        Engine.Store.SaveTogether(() =>
        {
            coins = wallet?.CalculateCoinEndGame() ?? 0;
            if (hasNext)
            {
                map!.OpenMap();
            }
        });

        countUp.Start(coinText, "+", coins);
        gemFlight?.Begin(coins, wallet?.GetCoin() ?? 0);
        if (nextLevel is not null)
        {
            nextLevel.Interactable = hasNext;
        }

        if (!hasNext && clearedText is not null)
        {
            clearedText.Text = CampaignComplete;
        }

        // The records come after the store's save, so they may lag behind it but never claim a win it lacks.
        ShowStatistics();
        Engine.Instance<SaveProblemUI>()?.ShowIfUnsaved();
    }

    private void ShowStatistics()
    {
        // Statistics only look on: without them the screen shows no figures.
        if (Engine.Instance<BattleStatistics>() is not { IsAlive: true } statistics)
        {
            return;
        }

        var report = statistics.Finish(won: true);
        if (statsText is not null)
        {
            statsText.Text = BattleReportText.Lines(report);
        }

        for (var i = 0; i < starTexts.Length; i++)
        {
            starTexts[i].Color = i < report.Stars ? starLit : starDim;
        }
    }

    // The clock runs again once this battle scene has gone, never behind the win screen meanwhile.
    public void BackHome()
    {
        GameSystem.LeaveFor(this, Loader.Scene.HomeScene);
    }

    public void NextLevel()
    {
        GameSystem.LeaveFor(this, Loader.Scene.GameScene);
    }

    protected override void OnCreate()
    {
        homeButton?.OnClick.AddListener(HomeButton_OnClick);
        nextLevel?.OnClick.AddListener(NextLevel_OnClick);
        Setup();
    }

    protected override void OnUpdate() => countUp.Step(Time.UnscaledDeltaTime);

    private void HomeButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        BackHome();
    }

    private void NextLevel_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        NextLevel();
    }
}
