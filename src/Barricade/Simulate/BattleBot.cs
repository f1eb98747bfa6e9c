using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Simulate;

/// <summary>
/// Plays one battle through the buttons a player would click, one click per frame at most: it spends
/// upgrade points in a fixed rotation (health, damage, attack speed, reload) while the upgrade menu
/// shows, and answers the revival offer with yes when the wallet covers the price and no otherwise.
/// </summary>
internal sealed class BattleBot(Engine engine)
{
    private readonly List<IncreaseStatsMenuUI> menus = [];
    private readonly List<IncreaseStatsBody> bodies = [];
    private int nextUpgrade;
    private RevivalGameUI? seen;
    private RevivalGameUI? answered;

    /// <summary>"taken", "declined" or "none" so far in this battle.</summary>
    public string Revival { get; private set; } = "none";

    /// <summary>Coins spent on the revival in this battle.</summary>
    public int CoinsSpent { get; private set; }

    /// <summary>Finds the battle's upgrade menu once the battle scene is built.</summary>
    public void Begin()
    {
        menus.Clear();
        bodies.Clear();
        menus.AddRange(engine.FindComponents<IncreaseStatsMenuUI>());
        bodies.AddRange(engine.FindComponents<IncreaseStatsBody>());
        nextUpgrade = 0;
        seen = null;
        answered = null;
        Revival = "none";
        CoinsSpent = 0;
    }

    /// <summary>Called between frames; true once an end screen (win or lose) is up.</summary>
    public bool Act()
    {
        var canvas = WinAndLose.Instance?.canvasTransform;
        if (canvas is not null && ActOnScreens(canvas))
        {
            return true;
        }

        SpendPoint();
        return false;
    }

    private bool ActOnScreens(SceneObject canvas)
    {
        var children = canvas.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var screen = children[i];
            if (!screen.IsAlive || !screen.ActiveInHierarchy)
            {
                continue;
            }

            if (screen.GetComponent<WonGameUI>() is not null || screen.GetComponent<LoseGameUI>() is not null)
            {
                return true;
            }

            if (screen.GetComponent<RevivalGameUI>() is { } offer && !ReferenceEquals(offer, answered))
            {
                // Like a player, the bot answers a screen it has seen for a frame: its buttons are live from then on.
                if (ReferenceEquals(offer, seen))
                {
                    Answer(offer);
                }

                seen = offer;
                return false;
            }
        }

        return false;
    }

    private void Answer(RevivalGameUI offer)
    {
        var wallet = CoinManager.Instance;
        var canPay = wallet is not null && wallet.CheckCoin(-offer.Price);
        var button = canPay ? offer.yesButton : offer.noButton;
        var before = wallet?.GetCoin() ?? 0;
        if (button is null || !engine.Ui.Click(button))
        {
            return;
        }

        answered = offer;
        var spent = before - (wallet?.GetCoin() ?? 0);
        Revival = spent > 0 || (canPay && !offer.Owner.IsAlive) ? "taken" : "declined";
        CoinsSpent += spent;
    }

    private void SpendPoint()
    {
        var levels = LevelPlayer.Instance;
        if (levels is null || levels.CurrentPoint <= 0)
        {
            return;
        }

        var points = levels.CurrentPoint;

        for (var i = 0; i < menus.Count; i++)
        {
            if (!menus[i].Owner.ActiveInHierarchy)
            {
                continue;
            }

            for (var b = 0; b < bodies.Count; b++)
            {
                // The rotation moves on only when the point was really spent.
                if (UpgradeButton(bodies[b]) is { } button && engine.Ui.Click(button) && levels.CurrentPoint < points)
                {
                    nextUpgrade = (nextUpgrade + 1) % 4;
                    return;
                }
            }
        }
    }

    private UiButton? UpgradeButton(IncreaseStatsBody body) => nextUpgrade switch
    {
        0 => body.increaseHealth,
        1 => body.increaseDamage,
        2 => body.increaseAttackSpeed,
        _ => body.disincreaseReload,
    };
}
