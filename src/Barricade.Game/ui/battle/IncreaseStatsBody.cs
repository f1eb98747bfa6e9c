using Barricade.Game.Defenders;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The upgrade menu's four rows: each value, what one point adds, and its button. The buttons spend through
/// the level service and play no click. Values are rewritten after every frame while open, so a press shows
/// one frame later; the gains are fixed for the battle and written once, at the first opening.
/// Everything is written as the menu opens, so its first drawn frame already shows this opening's numbers.
/// </summary>
public sealed class IncreaseStatsBody : Component
{
    public UiText? healthText;
    public UiText? damageText;
    public UiText? attackSpeedText;
    public UiText? ReloadText;

    public UiText? plusHealthText;
    public UiText? plusDamageText;
    public UiText? plusAttackSpeedText;
    public UiText? plusReloadText;

    public UiButton? increaseHealth;
    public UiButton? increaseDamage;
    public UiButton? increaseAttackSpeed;
    public UiButton? disincreaseReload;

    private readonly StatLabel health = new("Health: ");
    private readonly StatLabel damage = new("Damage: ");
    private readonly StatLabel attackSpeed = new("Attack Speed: ", twoDecimals: true);
    private readonly StatLabel reload = new("Reload: ", twoDecimals: true);
    private NpcStats? stats;
    private readonly Action healthClick;
    private readonly Action damageClick;
    private readonly Action attackSpeedClick;
    private readonly Action reloadClick;
    private Action? healthHandler;
    private Action? damageHandler;
    private Action? attackSpeedHandler;
    private Action? reloadHandler;

    public IncreaseStatsBody()
    {
        healthClick = () => Engine.Require<LevelPlayer>(this)?.AddPointForHealth();
        damageClick = () => Engine.Require<LevelPlayer>(this)?.AddPointForDamage();
        attackSpeedClick = () => Engine.Require<LevelPlayer>(this)?.AddPointForAttackSpeed();
        reloadClick = () => Engine.Require<LevelPlayer>(this)?.AddPointForTimeReload();
    }

    public void SetupStatsText()
    {
        if (stats is not { HasRecord: true })
        {
            return;
        }

        if (stats.StatsBarrier is { } barrier)
        {
            health.Write(healthText, barrier.MaxHealth);
        }

        damage.Write(damageText, stats.Damage);
        attackSpeed.Write(attackSpeedText, stats.AttackSpeed);
        reload.Write(ReloadText, stats.TimeReload);
    }

    public void SetupPlusText()
    {
        var levelPlayer = Engine.Require<LevelPlayer>(this);
        if (levelPlayer is null)
        {
            return;
        }

        // Written from spans at the first opening, in the battle: "+50", "-8%".
        Show(plusHealthText, "+", levelPlayer.IncreaseHealth, default);
        Show(plusDamageText, "+", levelPlayer.IncreaseDamage, default);
        Show(plusAttackSpeedText, "-", levelPlayer.IncreaseAttackSpeed, "%");
        Show(plusReloadText, "-", levelPlayer.DecreaseTimeReload, "%");
    }

    public void SetUpButton()
    {
        // Made in the constructor: here, at the first opening inside a battle frame, they would allocate.
        healthHandler = healthClick;
        damageHandler = damageClick;
        attackSpeedHandler = attackSpeedClick;
        reloadHandler = reloadClick;
        increaseHealth?.OnClick.AddListener(healthHandler);
        increaseDamage?.OnClick.AddListener(damageHandler);
        increaseAttackSpeed?.OnClick.AddListener(attackSpeedHandler);
        disincreaseReload?.OnClick.AddListener(reloadHandler);
    }

    // The rows are written as the menu opens, before its first drawn frame; the first opening
    // also wires the buttons (a click may come before the first-activation steps of the next frame),
    // finds the stats and writes the gains, which are fixed for the battle.
    protected override void OnEnable()
    {
        if (healthHandler is null)
        {
            SetUpButton();
        }

        if (stats is null)
        {
            var player = Engine.Require<PlayerManager>(this);
            stats = player?.PlayerTransform?.GetComponent<NpcStats>();
            if (stats is null)
            {
                if (player is not null)
                {
                    Log.Error("The upgrade menu found no player character stats.");
                }

                return;
            }

            SetupPlusText();
        }

        SetupStatsText();
    }

    protected override void OnLateUpdate() => SetupStatsText();

    protected override void OnDestroy()
    {
        Remove(increaseHealth, healthHandler);
        Remove(increaseDamage, damageHandler);
        Remove(increaseAttackSpeed, attackSpeedHandler);
        Remove(disincreaseReload, reloadHandler);
    }

    private static void Show(UiText? label, ReadOnlySpan<char> prefix, float gain, ReadOnlySpan<char> suffix)
    {
        if (label is not null)
        {
            LabelNumbers.Show(label, prefix, gain, suffix);
        }
    }

    private static void Remove(UiButton? button, Action? handler)
    {
        if (handler is not null)
        {
            button?.OnClick.RemoveListener(handler);
        }
    }
}
