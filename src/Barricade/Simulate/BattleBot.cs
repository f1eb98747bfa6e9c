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
/// With the full policy it also clicks each skill button as soon as it is clickable and buys a pet
/// whenever the wallet covers one, answering the purchase question with yes.
/// </summary>
internal sealed class BattleBot
{
    private readonly Engine engine;
    private readonly BotPolicy policy;
    private readonly int petReserve;
    private readonly IncreaseStatsMenuUI? upgradeMenu;
    private readonly IncreaseStatsBody? upgradeBody;
    private readonly List<(SkillButton Skill, UiButton Button)> skills = [];
    private readonly PetSupportMenu? petMenu;
    private int nextUpgrade;
    private RevivalGameUI? seen;
    private RevivalGameUI? answered;
    private bool questionSeen;
    private bool petAsked;

    /// <summary>A bot for the battle scene just built: it finds the battle's menus and skill buttons now.</summary>
    /// <param name="petReserve">Coins a pet purchase must leave in the wallet (a player saving up for something else).</param>
    public BattleBot(Engine engine, BotPolicy policy, int petReserve = 0)
    {
        this.engine = engine;
        this.policy = policy;
        this.petReserve = petReserve;
        upgradeMenu = engine.FindComponent<IncreaseStatsMenuUI>();
        upgradeBody = engine.FindComponent<IncreaseStatsBody>();
        foreach (var skill in engine.FindComponents<SkillButton>())
        {
            if (skill.GetComponent<UiButton>() is { } button)
            {
                skills.Add((skill, button));
            }
        }

        petMenu = engine.FindComponent<PetSupportMenu>();
    }

    /// <summary>"taken", "declined" or "none" so far in this battle.</summary>
    public string Revival { get; private set; } = "none";

    /// <summary>Coins spent on the revival and on pets in this battle.</summary>
    public int CoinsSpent { get; private set; }

    /// <summary>Skill buttons that took a click in this battle.</summary>
    public int SkillsUsed { get; private set; }

    /// <summary>Pets paid for in this battle.</summary>
    public int PetsBought { get; private set; }

    /// <summary>Called between frames; true once an end screen (win or lose) is up.</summary>
    public bool Act()
    {
        var canvas = WinAndLose.Instance?.canvasTransform;
        if (canvas is not null && ActOnScreens(canvas))
        {
            return true;
        }

        if (policy == BotPolicy.Basic)
        {
            SpendPoint();
            return false;
        }

        // One click per frame: an open question first (it covers the field), then points, skills, pets.
        _ = AnswerQuestion() || SpendPoint() || UseSkill() || AskForPet();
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
        if (!ClickSpending(canPay ? offer.yesButton : offer.noButton, out var spent))
        {
            return;
        }

        answered = offer;
        Revival = spent > 0 || (canPay && !offer.Owner.IsAlive) ? "taken" : "declined";
    }

    /// <summary>Clicks <paramref name="button"/>; when it takes the click, the coins that cost are counted as spent.</summary>
    private bool ClickSpending(UiButton? button, out int spent)
    {
        var wallet = CoinManager.Instance;
        var before = wallet?.GetCoin() ?? 0;
        spent = 0;
        if (button is null || !engine.Ui.Click(button))
        {
            return false;
        }

        spent = before - (wallet?.GetCoin() ?? 0);
        CoinsSpent += spent;
        return true;
    }

    /// <returns>True when a point was spent.</returns>
    private bool SpendPoint()
    {
        var levels = LevelPlayer.Instance;
        if (levels is null || levels.CurrentPoint <= 0)
        {
            return false;
        }

        // The rotation moves on only when the point was really spent.
        var points = levels.CurrentPoint;
        if (upgradeMenu is { Owner.ActiveInHierarchy: true } && upgradeBody is not null
            && UpgradeButton(upgradeBody) is { } button && engine.Ui.Click(button) && levels.CurrentPoint < points)
        {
            nextUpgrade = (nextUpgrade + 1) % 4;
            return true;
        }

        return false;
    }

    /// <summary>The first ready skill in button order (ice, rocket, bomb) is used.</summary>
    private bool UseSkill()
    {
        foreach (var (skill, button) in skills)
        {
            if (skill.IsAlive && button.Interactable && engine.Ui.Click(button))
            {
                SkillsUsed++;
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts the purchase of the first slot still on offer when the wallet covers a pet.</summary>
    private bool AskForPet()
    {
        var seller = NPCManager.Instance;
        var wallet = CoinManager.Instance;
        if (petMenu is not { IsAlive: true } menu || !menu.Owner.ActiveInHierarchy || seller is null || wallet is null || wallet.GetCoin() < seller.price + petReserve)
        {
            return false;
        }

        var slots = menu.addPetTranforms;
        for (var i = 0; i < slots.Length; i++)
        {
            var button = i == 0 ? menu.petLeftButton : menu.petRightButton;
            if (slots[i].ActiveInHierarchy && button is not null && engine.Ui.Click(button))
            {
                petAsked = true;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Answers the purchase question a frame after it shows: yes to the pet the bot asked for, no to
    /// anything else. True when it is open, so nothing else is clicked under it.
    /// </summary>
    private bool AnswerQuestion()
    {
        var dialog = QuestionDialogUI.Instance;
        if (dialog is not { IsAlive: true } || !dialog.Owner.ActiveInHierarchy)
        {
            questionSeen = false;
            return false;
        }

        if (!questionSeen)
        {
            questionSeen = true;
            return true;
        }

        if (ClickSpending(petAsked ? dialog.yesButton : dialog.noButton, out var spent))
        {
            PetsBought += spent > 0 ? 1 : 0;
            petAsked = false;
            questionSeen = false;
        }

        return true;
    }

    private UiButton? UpgradeButton(IncreaseStatsBody body) => nextUpgrade switch
    {
        0 => body.increaseHealth,
        1 => body.increaseDamage,
        2 => body.increaseAttackSpeed,
        _ => body.disincreaseReload,
    };
}
