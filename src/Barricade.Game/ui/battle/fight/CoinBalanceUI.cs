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

    /// <summary>The coin left of the number, moved with its width; optional.</summary>
    public Runtime.UI.UiRect? icon;

    /// <summary>The label's largest font size, and the most width a long balance may take leftwards; canvas pixels.</summary>
    public float fontSize = 22f;

    public float width = 120f;

    private int shown = int.MinValue;

    /// <summary>Canvas pixels between the coin and the number.</summary>
    private const float IconGap = 4f;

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

            // Right-aligned against the speed button: a longer number grows leftwards and shrinks to fit.
            var size = NumberFit.Size(balance, fontSize, width);
            balanceText.FontSize = size;
            if (icon is not null && balanceText.GetComponent<Runtime.UI.UiRect>() is { } label)
            {
                var right = label.AnchoredPosition.X + (label.SizeDelta.X / 2f);
                icon.AnchoredPosition = new System.Numerics.Vector2(right - NumberFit.Width(balance, size) - IconGap - (icon.SizeDelta.X / 2f), icon.AnchoredPosition.Y);
            }
        }
    }
}
