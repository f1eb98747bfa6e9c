using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The one revival offer of a battle, shown paused: pay <see cref="price"/> coins to restore the barrier
/// and fight on, or give up. The countdown runs in unscaled seconds and gives up by itself at 0.
/// </summary>
public sealed class RevivalGameUI : Component
{
    /// <summary>The price, "50 gem".</summary>
    public UiText? coinText;

    public UiText? countDownText;

    public UiButton? noButton;

    public UiButton? yesButton;

    /// <summary>The lose screen shown on giving up; copied under this screen's parent.</summary>
    public Template? loseGamePf;

    /// <summary>Seconds left.</summary>
    private float currentTime;

    /// <summary>Coins.</summary>
    private int price;

    private readonly Action noHandler;
    private readonly Action yesHandler;
    private int shownSeconds = int.MinValue;

    public RevivalGameUI()
    {
        noHandler = NoButton_OnClick;
        yesHandler = YesButton_OnClick;
    }

    public float CurrentTime => currentTime;

    public int Price => price;

    /// <summary>Called right after the copy, before its first frame.</summary>
    public void Setup(float time, int price)
    {
        currentTime = time;
        this.price = price;
        if (GetComponent<PriceLook>() is { } look)
        {
            look.price = price;
        }
        if (countDownText is not null)
        {
            LabelNumbers.Show(countDownText, default, time);
        }

        if (coinText is not null)
        {
            LabelNumbers.Show(coinText, default, price, " gem");
        }
    }

    /// <summary>Pays and revives; with too few coins only the notice shows and the offer keeps counting.</summary>
    public void YesButton()
    {
        var wallet = Engine.Require<CoinManager>(this);
        if (wallet is null)
        {
            return;
        }

        if (!wallet.CheckCoin(-price))
        {
            Engine.Require<NotificationUI>(this)?.Show();
            return;
        }

        wallet.SetCoin(-price);
        Engine.Require<WinAndLose>(this)?.BarrierStats?.Revival();
        Engine.Require<GameSystem>(this)?.ContinueGame(this);
        Owner.Destroy();
    }

    public void UpdateTime()
    {
        currentTime -= Time.UnscaledDeltaTime;
        var seconds = (int)currentTime;
        if (countDownText is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            LabelNumbers.Show(countDownText, default, seconds);
        }

        if (currentTime <= 0f)
        {
            ShowLoseGame();
        }
    }

    /// <summary>Gives up: this screen goes and the lose screen takes its place on the same canvas.</summary>
    public void ShowLoseGame()
    {
        var canvas = Owner.Parent;

        // The battle is over before this screen lets go of the clock, so nothing runs in between. A battle
        // that has already ended some other way keeps its one end screen.
        var outcome = Engine.Require<WinAndLose>(this);
        var alreadyOver = outcome is { IsOver: true };
        if (!alreadyOver)
        {
            outcome?.GiveUp();
        }

        Owner.Destroy();
        // A scene without a dialog has no question to close.
        if (Engine.Instance<QuestionDialogUI>() is { IsAlive: true } question)
        {
            question.Close();
        }

        if (alreadyOver)
        {
            return;
        }

        if (loseGamePf is null)
        {
            Log.Error("The revival screen has no lose screen to show.");
            return;
        }

        if (outcome is { IsAlive: true } battle)
        {
            battle.ShowCopy(loseGamePf, canvas);
        }
        else if (canvas is { IsAlive: true })
        {
            Engine.Instantiate(loseGamePf, canvas);
        }
        else
        {
            Engine.Instantiate(loseGamePf, System.Numerics.Vector3.Zero);
        }
    }

    protected override void OnStart()
    {
        Engine.Instance<HintUI>()?.OfferRevival(Owner);
        noButton?.OnClick.AddListener(noHandler);
        yesButton?.OnClick.AddListener(yesHandler);
    }

    protected override void OnUpdate() => UpdateTime();

    // Also called as the scene is torn down, when the game system may be gone before the offer.
    protected override void OnDestroy() => Engine.Instance<GameSystem>()?.ContinueGame(this);

    private void NoButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        ShowLoseGame();
    }

    private void YesButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        YesButton();
    }
}
