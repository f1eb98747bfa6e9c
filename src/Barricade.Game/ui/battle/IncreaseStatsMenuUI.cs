using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The upgrade menu's root: opened (and the battle paused) on every level gained, closed (and the battle
/// resumed) when the points are spent, the window runs out, the exit button is pressed or the battle is won.
/// The window counts down in unscaled seconds through the level service, since the battle is paused meanwhile.
/// The object starts inactive in the scene.
/// </summary>
public sealed class IncreaseStatsMenuUI : Component
{
    public UiText? time;

    public UiText? point;

    public UiButton? exitButton;

    /// <summary>Seconds left, as read in the last frame.</summary>
    private readonly EventHandler levelPlayerOnPointChangedHandler;
    private readonly EventHandler winAndLoseOnShowIncreaseStatsUIHandler;
    private float countDown;

    private WinAndLose? winAndLose;
    private LevelPlayer? levelPlayer;
    private readonly Action exitHandler;
    private int shownPoint = int.MinValue;
    private int shownSeconds = int.MinValue;

    public float CountDown => countDown;

    /// <summary>Opens the menu and pauses; while it is open this only pauses again.</summary>
    public void Show()
    {
        Owner.SetActive(true);
        Engine.Require<GameSystem>(this)?.PauseGame(this);
    }

    /// <summary>Closes the menu and lets go of the clock, which runs again only if no other screen holds it.</summary>
    public void Hide()
    {
        Owner.SetActive(false);
        Engine.Require<GameSystem>(this)?.ContinueGame(this);
    }

    /// <summary>"Point: N" and "Time: S", whole seconds truncated towards zero.</summary>
    public void UpdatePointAndTime()
    {
        var points = Engine.Require<LevelPlayer>(this)?.CurrentPoint ?? 0;
        if (point is not null && points != shownPoint)
        {
            shownPoint = points;
            LabelNumbers.Show(point, "Point: ", points);
        }

        var seconds = (int)countDown;
        if (time is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            LabelNumbers.Show(time, "Time: ", seconds);
        }
    }

    // Every opening: a full window, then the labels, so the first drawn frame never shows the last
    // opening's numbers. The level's points arrive just after the menu opens; the points handler
    // rewrites the label as they do. The points and the win are listened to from the first opening
    // on (subscribing again at every opening would allocate); their handlers act only while open.
    public IncreaseStatsMenuUI()
    {
        exitHandler = ExitButton_OnClick;
        levelPlayerOnPointChangedHandler = LevelPlayer_OnPointChanged;
        winAndLoseOnShowIncreaseStatsUIHandler = WinAndLose_OnShowIncreaseStatsUI;
    }

    protected override void OnEnable()
    {
        var levels = Engine.Require<LevelPlayer>(this);
        if (levels is not null)
        {
            levels.SetupTime();
            countDown = levels.TimeLeft;
            if (levelPlayer is null)
            {
                levelPlayer = levels;
                levelPlayer.OnPointChanged += levelPlayerOnPointChangedHandler;
            }
        }

        UpdatePointAndTime();
        if (winAndLose is null && Engine.Require<WinAndLose>(this) is { } battle)
        {
            winAndLose = battle;
            winAndLose.OnShowIncreaseStatsUI += winAndLoseOnShowIncreaseStatsUIHandler;
        }
    }

    protected override void OnStart()
    {
        exitButton?.OnClick.AddListener(exitHandler);
    }

    protected override void OnUpdate()
    {
        var levelPlayer = Engine.Require<LevelPlayer>(this);
        if (levelPlayer is null)
        {
            return;
        }

        countDown = levelPlayer.GetCountDownTime();

        // A battle that ended while the menu was open (the barrier fell in the frame of the level-up)
        // closes it, as a win does.
        if (levelPlayer.CurrentPoint <= 0 || countDown <= 0f || Engine.Require<GameSystem>(this) is { Ended: true })
        {
            Hide();
        }
    }

    protected override void OnLateUpdate() => UpdatePointAndTime();

    // Also called as the scene is torn down, when the game system may be gone before the menu.
    protected override void OnDisable() => Engine.Instance<GameSystem>()?.ContinueGame(this);

    protected override void OnDestroy()
    {
        if (levelPlayer is not null)
        {
            levelPlayer.OnPointChanged -= levelPlayerOnPointChangedHandler;
            levelPlayer = null;
        }

        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI -= winAndLoseOnShowIncreaseStatsUIHandler;
            winAndLose = null;
        }

        if (exitHandler is not null)
        {
            exitButton?.OnClick.RemoveListener(exitHandler);
        }
    }

    private void ExitButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        Hide();
    }

    private void LevelPlayer_OnPointChanged(object? sender, EventArgs e)
    {
        if (IsActiveAndEnabled)
        {
            UpdatePointAndTime();
        }
    }

    private void WinAndLose_OnShowIncreaseStatsUI(object? sender, EventArgs e)
    {
        if (IsActiveAndEnabled)
        {
            Hide();
        }
    }
}
