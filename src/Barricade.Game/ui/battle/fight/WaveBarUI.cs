using Barricade.Game.Enemies;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The wave bar under the experience bar: it fills as the map's zombies are placed, the boss marker
/// waiting at its end, and says how many are still to come ("BOSS" once the boss is on the field).
/// </summary>
public sealed class WaveBarUI : Component
{
    public UiSlider? progress;

    public UiText? leftText;

    private int shownLeft = -1;
    private bool bossShown;

    protected override void OnLateUpdate()
    {
        var spawner = Engine.Require<EnemiesSpawn>(this);
        if (spawner is null)
        {
            return;
        }

        var total = spawner.AmountTotal;
        var left = Math.Max(spawner.AmountSpawn, 0);
        if (progress is not null)
        {
            progress.Value = total > 0 ? 1f - (left / (float)total) : 1f;
        }

        if (leftText is null)
        {
            return;
        }

        if (!spawner.OnSpawn && spawner.Boss is not null)
        {
            if (!bossShown)
            {
                bossShown = true;
                leftText.Text = "BOSS";
            }

            return;
        }

        if (left != shownLeft)
        {
            shownLeft = left;
            LabelNumbers.Show(leftText, default, left, " to come");
        }
    }
}
