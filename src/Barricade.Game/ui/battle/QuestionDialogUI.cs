using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The yes/no question of every purchase. Each answer clicks, runs the caller's action while the dialog
/// is still shown, then hides it. A new question replaces the texts and the actions of the one before.
/// In a battle it holds the clock while it is open (<see cref="pausesBattle"/>), so that a purchase is
/// never weighed while zombies walk unseen behind it. Its object is active when the scene starts and
/// hides itself at creation.
/// </summary>
public sealed class QuestionDialogUI : Singleton<QuestionDialogUI>
{
    public UiText? titleText;

    public UiText? priceText;

    public UiButton? yesButton;

    public UiButton? noButton;

    /// <summary>True in the battle scene: an open question holds the battle's clock.</summary>
    public bool pausesBattle;

    // The buttons' answers are made once; each question only hands them its actions.
    private readonly Action answerYes;
    private readonly Action answerNo;
    private Action? installedYes;
    private Action? installedNo;
    private Action? pendingYes;
    private Action? pendingNo;

    public QuestionDialogUI()
    {
        answerYes = () => Answer(pendingYes);
        answerNo = () => Answer(pendingNo);
    }

    public void Show(string title, string price, Action callbackYes, Action callbackNo)
    {
        AddCallBack(callbackYes, callbackNo);
        if (titleText is not null)
        {
            titleText.Text = title;
        }

        if (priceText is not null)
        {
            priceText.Text = price;
        }

        Owner.SetActive(true);
        if (pausesBattle)
        {
            Engine.Require<GameSystem>(this)?.PauseGame(this);
        }
    }

    /// <summary>Replaces the answers installed by earlier questions; listeners configured on the buttons stay.</summary>
    internal void AddCallBack(Action callbackYes, Action callbackNo)
    {
        if (installedYes is not null)
        {
            yesButton?.OnClick.RemoveListener(installedYes);
        }

        if (installedNo is not null)
        {
            noButton?.OnClick.RemoveListener(installedNo);
        }

        pendingYes = callbackYes;
        pendingNo = callbackNo;
        installedYes = answerYes;
        installedNo = answerNo;
        yesButton?.OnClick.AddListener(installedYes);
        noButton?.OnClick.AddListener(installedNo);
    }

    internal void Hide()
    {
        Owner.SetActive(false);

        // Also at creation, when the dialog hides itself: the clock may not be made yet, and the dialog holds nothing then.
        Engine.Instance<GameSystem>()?.ContinueGame(this);
    }

    /// <summary>
    /// Closes an open question without an answer, taking its actions away: once the battle's end shows
    /// a screen, a late "yes" must not pay for a pet in a finished battle.
    /// </summary>
    public void Close()
    {
        if (installedYes is not null)
        {
            yesButton?.OnClick.RemoveListener(installedYes);
            installedYes = null;
        }

        if (installedNo is not null)
        {
            noButton?.OnClick.RemoveListener(installedNo);
            installedNo = null;
        }

        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
    }

    private void Answer(Action? callback)
    {
        SoundManager.ButtonSound(Engine);
        callback?.Invoke();
        Hide();
    }
}
