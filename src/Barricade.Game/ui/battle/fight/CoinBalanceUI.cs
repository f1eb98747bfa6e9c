using Barricade.Game.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>The wallet's balance on the HUD, so a pet or a revival can be judged affordable before a click.</summary>
public sealed class CoinBalanceUI : Component
{
    public UiText? balanceText;

    private int shown = int.MinValue;

    protected override void OnLateUpdate()
    {
        if (balanceText is null || CoinManager.Instance is not { } wallet)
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
