using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>The home screen's coin balance, rewritten on every change made through the wallet.</summary>
public sealed class CoinHomeSceneUI : Component
{
    public UiText? coinText;

    /// <summary>The label's largest font size and the width a long balance shrinks into, canvas pixels.</summary>
    public float fontSize = 32f;

    public float width = 112f;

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
            var balance = wallet.GetCoin();
            coinText.Text = LabelNumbers.Whole(balance);
            coinText.FontSize = NumberFit.Size(balance, fontSize, width);
        }
    }
}
