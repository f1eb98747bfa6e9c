using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The wallet's balance on the HUD, so a pet or a revival can be judged affordable before a click. Once the
/// battle is over it hides: the end screen shows the balance itself, climbing as the reward's gems land,
/// and two balances that disagree for a second would look like a fault.
/// </summary>
public sealed class CoinBalanceUI : Component
{
    public UiText? balanceText;

    /// <summary>The icon and label together; configured, may be unset.</summary>
    public SceneObject? display;

    private int shown = int.MinValue;

    protected override void OnLateUpdate()
    {
        if (Engine.Require<WinAndLose>(this) is { IsOver: true })
        {
            if (display is { ActiveSelf: true })
            {
                display.SetActive(false);
            }

            return;
        }

        if (balanceText is null || Engine.Require<CoinManager>(this) is not { } wallet)
        {
            return;
        }

        var balance = wallet.GetCoin();
        if (balance != shown)
        {
            shown = balance;
            LabelNumbers.Show(balanceText, default, balance);
        }
    }
}
