using Barricade.Game.Defenders;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The player character's magazine, "12/30". Refreshed on every shot of any gun (pets too) and never on
/// a reload, so an empty magazine reads "0/30" until the first shot after the reload.
/// </summary>
public sealed class SkillUI : Component
{
    public UiText? amountBulletText;

    // "/30", made again only when the magazine's size changes: a shot writes the count from a span.
    private readonly EventHandler gunOnShootHandler;
    private readonly EventHandler winAndLoseOnShowIncreaseStatsUIHandler;
    private string sizeSuffix = string.Empty;
    private int suffixSize = -1;
    private WinAndLose? winAndLose;

    public void UpdateBulletText()
    {
        var player = Engine.Require<PlayerManager>(this);
        var gun = player?.NpcScripts?.Gun;
        var stats = player?.Stats;
        if (amountBulletText is null || gun is null || stats is not { HasRecord: true })
        {
            return;
        }

        if (stats.AmountBullet != suffixSize)
        {
            suffixSize = stats.AmountBullet;
            sizeSuffix = "/" + LabelNumbers.Whole(suffixSize);
        }

        LabelNumbers.Show(amountBulletText, default, gun.CurrentAmountBullet, sizeSuffix);
    }

    public SkillUI()
    {
        gunOnShootHandler = Gun_OnShoot;
        winAndLoseOnShowIncreaseStatsUIHandler = WinAndLose_OnShowIncreaseStatsUI;
    }

    // The label and its cached suffix are written while the battle is built, where the player is ready by then.
    protected override void OnCreate() => UpdateBulletText();

    protected override void OnStart()
    {
        UpdateBulletText();
        Gun.Events(Engine).OnShoot += gunOnShootHandler;
        winAndLose = Engine.Require<WinAndLose>(this);
        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI += winAndLoseOnShowIncreaseStatsUIHandler;
        }
    }

    // The shot event is class-wide and outlives the battle scene.
    protected override void OnDestroy()
    {
        Gun.Events(Engine).OnShoot -= gunOnShootHandler;
        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI -= winAndLoseOnShowIncreaseStatsUIHandler;
        }
    }

    private void Gun_OnShoot(object? sender, EventArgs e) => UpdateBulletText();

    private void WinAndLose_OnShowIncreaseStatsUI(object? sender, EventArgs e) => Owner.SetActive(false);
}
