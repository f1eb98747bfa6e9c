using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>The home screen's coin balance, rewritten on every change made through the wallet.</summary>
public sealed class CoinHomeSceneUI : Component
{
    public UiText? coinText;

    private CoinManager? wallet;

    protected override void OnStart()
    {
        wallet = Engine.Require<CoinManager>(this);
        if (wallet is null)
        {
            Log.Error("The coin label has no wallet to show.");
            return;
        }

        Show();
        wallet.OnUpdateCoin += CoinManager_OnUpdateCoin;
    }

    protected override void OnDestroy()
    {
        // The wallet outlives the home scene.
        if (wallet is not null)
        {
            wallet.OnUpdateCoin -= CoinManager_OnUpdateCoin;
        }
    }

    private void CoinManager_OnUpdateCoin(object? sender, EventArgs e) => Show();

    private void Show()
    {
        if (coinText is not null && wallet is not null)
        {
            coinText.Text = LabelNumbers.Whole(wallet.GetCoin());
        }
    }
}
