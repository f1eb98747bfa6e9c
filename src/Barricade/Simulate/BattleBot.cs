using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.UI;

namespace Barricade.Simulate;

/// <summary>
/// Plays one battle through the buttons a player would click, one click per frame at most: it spends
/// upgrade points in a fixed rotation (health, damage, attack speed, reload) while the upgrade menu
/// shows, and answers the revival offer with yes when the wallet covers the price and no otherwise.
/// With the full policy it also clicks each skill button as soon as it is clickable and buys a pet
/// whenever the wallet covers one, answering the purchase question with yes. Played as a slower
/// <see cref="PlayerHabits"/>, it waits its drawn delay before each skill and each point, picks the
/// stats its way and buys pets only when the habits do.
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
    private readonly PlayerHabits habits;
    private readonly IRandom? reactions;

    // Per skill button, the game second at which it may be clicked once it is clickable; NaN while it is not.
    private readonly double[] skillDue;

    // What each screen under the battle's canvas is, by its place there, found once: its components are made with it.
    private readonly List<(SceneObject? Screen, Component? Ending, RevivalGameUI? Offer)> screens = [];
    private const int ScreensAdded = 8;

    // The battle's services as last seen: asked for again only once the one seen is gone.
    private WinAndLose? outcome;
    private CoinManager? wallet;
    private LevelPlayer? levels;
    private NPCManager? seller;
    private QuestionDialogUI? dialog;
    private int nextUpgrade;
    private RevivalGameUI? seen;
    private RevivalGameUI? answered;
    private bool questionSeen;
    private bool petAsked;
    private long frame;
    private long pointDue = -1;

    /// <summary>A bot for the battle scene just built: it finds the battle's menus and skill buttons now.</summary>
    /// <param name="petReserve">Coins a pet purchase must leave in the wallet (a player saving up for something else).</param>
    /// <param name="habits">How the player plays; the simulator's own bot when null.</param>
    /// <param name="reactions">The stream the delays and random choices are drawn from; needed unless the habits are instant.</param>
    public BattleBot(Engine engine, BotPolicy policy, int petReserve = 0, PlayerHabits? habits = null, IRandom? reactions = null)
    {
        this.engine = engine;
        this.policy = policy;
        this.petReserve = petReserve;
        this.habits = habits ?? PlayerHabits.Of(PlayerModel.Expert, policy);
        this.reactions = reactions;
        if (!this.habits.Instant && reactions is null)
        {
            throw new ArgumentException("A player who is not instant needs a random stream for the delays.", nameof(reactions));
        }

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
        skillDue = new double[skills.Count];
        Array.Fill(skillDue, double.NaN);

        // Room for every screen the canvas holds and those the battle adds, so that acting allocates nothing.
        screens.Capacity = (engine.FindComponent<WinAndLose>()?.canvasTransform?.Children.Count ?? 0) + ScreensAdded;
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
        frame++;
        var canvas = Live(ref outcome)?.canvasTransform;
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
        _ = AnswerQuestion() || SpendPoint() || UseSkill() || (habits.BuysPets && AskForPet());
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

            while (screens.Count <= i)
            {
                screens.Add(default);
            }

            var role = screens[i];
            if (!ReferenceEquals(role.Screen, screen))
            {
                role = (screen, screen.GetComponent<WonGameUI>() ?? (Component?)screen.GetComponent<LoseGameUI>(), screen.GetComponent<RevivalGameUI>());
                screens[i] = role;
            }

            if (role.Ending is { IsAlive: true })
            {
                return true;
            }

            if (role.Offer is { IsAlive: true } offer && !ReferenceEquals(offer, answered))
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
        var wallet = Live(ref this.wallet);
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
        var wallet = Live(ref this.wallet);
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

    /// <returns>True when a point was spent, or while the player is still choosing one.</returns>
    private bool SpendPoint()
    {
        var levels = Live(ref this.levels);
        if (levels is null || levels.CurrentPoint <= 0 || upgradeMenu is not { Owner.ActiveInHierarchy: true } || upgradeBody is null)
        {
            pointDue = -1;
            return false;
        }

        // The delay runs in frames of real time: the battle is paused, the menu's countdown is not.
        if (habits.PointDelayMax > 0)
        {
            if (pointDue < 0)
            {
                pointDue = frame + Frames(Draw(habits.PointDelayMin, habits.PointDelayMax));
            }

            if (frame < pointDue)
            {
                return true;
            }
        }

        // The rotation moves on only when the point was really spent.
        var points = levels.CurrentPoint;
        if (UpgradeButton(upgradeBody) is { } button && engine.Ui.Click(button) && levels.CurrentPoint < points)
        {
            nextUpgrade = (nextUpgrade + 1) % 4;
            pointDue = -1;
            return true;
        }

        return habits.PointDelayMax > 0;
    }

    /// <summary>The first ready skill in button order (ice, rocket, bomb) whose delay has run out is used.</summary>
    private bool UseSkill()
    {
        for (var i = 0; i < skills.Count; i++)
        {
            var (skill, button) = skills[i];
            if (!skill.IsAlive || !button.Interactable)
            {
                skillDue[i] = double.NaN;
                continue;
            }

            if (habits.SkillDelayMax > 0)
            {
                if (double.IsNaN(skillDue[i]))
                {
                    skillDue[i] = engine.Time.Time + Draw(habits.SkillDelayMin, habits.SkillDelayMax);
                }

                if (engine.Time.Time < skillDue[i])
                {
                    continue;
                }
            }

            if (engine.Ui.Click(button))
            {
                SkillsUsed++;
                skillDue[i] = double.NaN;
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts the purchase of the first slot still on offer when the wallet covers a pet.</summary>
    private bool AskForPet()
    {
        var seller = Live(ref this.seller);
        var wallet = Live(ref this.wallet);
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
        var dialog = Live(ref this.dialog);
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

    /// <summary>The service of its class, as the engine gives it, without asking again while the one seen lives (a battle makes one of each).</summary>
    private T? Live<T>(ref T? seen)
        where T : Singleton<T> => seen is { IsAlive: true } ? seen : seen = engine.Instance<T>();

    private UiButton? UpgradeButton(IncreaseStatsBody body)
    {
        if (habits.Upgrades == UpgradeChoice.Random)
        {
            nextUpgrade = reactions!.Range(0, 4);
        }
        else if (habits.Upgrades == UpgradeChoice.MostDamage)
        {
            nextUpgrade = MostDamageUpgrade();
        }

        return nextUpgrade switch
        {
            0 => body.increaseHealth,
            1 => body.increaseDamage,
            2 => body.increaseAttackSpeed,
            _ => body.disincreaseReload,
        };
    }

    /// <summary>The stat the player's own sums pick, from the character's stats and the gains the menu shows.</summary>
    private int MostDamageUpgrade()
    {
        var stats = engine.Instance<PlayerManager>()?.Stats;
        var levels = Live(ref this.levels);
        if (stats?.StatsBarrier is not { MaxHealth: > 0f } barrier || levels is null)
        {
            return UpgradeMath.Health;
        }

        return UpgradeMath.MostDamage(
            barrier.CurrentHealth / barrier.MaxHealth,
            stats.Damage,
            stats.AttackSpeed,
            stats.TimeReload,
            stats.AmountBullet,
            levels.IncreaseDamage,
            levels.IncreaseAttackSpeed,
            levels.DecreaseTimeReload);
    }

    private double Draw(double min, double max) => reactions!.Range((float)min, (float)max);

    private static long Frames(double seconds) => (long)Math.Round(seconds * BattleSimulator.FramesPerSecond);
}
