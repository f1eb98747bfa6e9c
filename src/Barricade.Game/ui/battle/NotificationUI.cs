using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The not-enough-coins notice: names the balance and hides itself after <see cref="timeShow"/> seconds of
/// real time, also while the battle is paused. Showing it again while it is up rewrites the balance but
/// does not extend it. Its object is active when the scene starts and hides itself when first active.
/// </summary>
public sealed class NotificationUI : Singleton<NotificationUI>
{
    /// <summary>Seconds of real time the notice stays up.</summary>
    public float timeShow;

    public UiText? infoText;

    /// <summary>Seconds of real time the notice has been up.</summary>
    private float currentTime;

    public float CurrentTime => currentTime;

    public void Show()
    {
        if (infoText is not null)
        {
            // The balance is the store's: without a wallet to read it (a small fixture) it is read there.
            var coins = Engine.Instance<CoinManager>()?.GetCoin() ?? Engine.Store.GetInt(Constant.COIN);
            infoText.Text = "You don't enough coin !!!\r\nYou only have " + LabelNumbers.Whole(coins) + " gem";
        }

        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    protected override void OnStart() => Hide();

    protected override void OnUpdate()
    {
        currentTime += Time.UnscaledDeltaTime;
        if (timeShow <= currentTime)
        {
            Hide();
            currentTime = 0f;
        }
    }
}
