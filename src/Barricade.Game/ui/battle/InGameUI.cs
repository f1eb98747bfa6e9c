using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The battle's level corner and pause button: "Lv.N", the experience bar (0 to 1), and the upgrade menu
/// opened on every level gained. Hidden for good once the battle is won.
/// </summary>
public sealed class InGameUI : Component
{
    public UiButton? pauseGameButton;

    /// <summary>Range 0 to 1: progress towards the next level.</summary>
    public UiSlider? sliderExperience;

    public UiText? levelText;

    public IncreaseStatsMenuUI? increaseStatsUI;

    /// <summary>Pulses the level badge at every level gained.</summary>
    public LevelBadgeFlash? badgeFlash;

    private readonly EventHandler levelSystemOnLevelChangedHandler;
    private readonly EventHandler levelSystemOnExperienceChangedHandler;
    private readonly EventHandler winAndLoseOnShowIncreaseStatsUIHandler;
    private LevelSystem? levelSystem;
    private WinAndLose? winAndLose;
    private readonly Action pauseHandler;
    private int shownLevel = -1;

    /// <summary>Called once by the level service while it sets the battle up.</summary>
    public void SetLevelSystem(LevelSystem levelSystem)
    {
        this.levelSystem = levelSystem;
        SetExperienceBarSize(levelSystem.GetExperienceNormalized());
        SetLevelUI(levelSystem.GetLevelNumber());
        levelSystem.OnLevelChanged += levelSystemOnLevelChangedHandler;
        levelSystem.OnExperienceChanged += levelSystemOnExperienceChangedHandler;
    }

    public void SetLevelUI(int levelNumber)
    {
        if (levelText is null || levelNumber == shownLevel)
        {
            return;
        }

        shownLevel = levelNumber;
        LabelNumbers.Show(levelText, "Lv.", levelNumber);
    }

    public void SetExperienceBarSize(float experienceNormalized)
    {
        if (sliderExperience is not null)
        {
            sliderExperience.Value = experienceNormalized;
        }
    }

    public InGameUI()
    {
        pauseHandler = PauseGameButton_OnClick;
        levelSystemOnLevelChangedHandler = LevelSystem_OnLevelChanged;
        levelSystemOnExperienceChangedHandler = LevelSystem_OnExperienceChanged;
        winAndLoseOnShowIncreaseStatsUIHandler = WinAndLose_OnShowIncreaseStatsUI;
    }

    protected override void OnStart()
    {
        pauseGameButton?.OnClick.AddListener(pauseHandler);
        winAndLose = Engine.Require<WinAndLose>(this);
        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI += winAndLoseOnShowIncreaseStatsUIHandler;
        }
    }

    protected override void OnDestroy()
    {
        if (pauseHandler is not null)
        {
            pauseGameButton?.OnClick.RemoveListener(pauseHandler);
        }

        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI -= winAndLoseOnShowIncreaseStatsUIHandler;
        }

        if (levelSystem is not null)
        {
            levelSystem.OnLevelChanged -= levelSystemOnLevelChangedHandler;
            levelSystem.OnExperienceChanged -= levelSystemOnExperienceChangedHandler;
        }
    }

    // Showing the pause menu is wired on the button itself by the scene; this only clicks and pauses.
    private void PauseGameButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        Engine.Require<GameSystem>(this)?.PauseGame();
    }

    private void LevelSystem_OnLevelChanged(object? sender, EventArgs e)
    {
        if (levelSystem is not null)
        {
            SetLevelUI(levelSystem.GetLevelNumber());
        }

        badgeFlash?.Flash();
        increaseStatsUI?.Show();
    }

    private void LevelSystem_OnExperienceChanged(object? sender, EventArgs e)
    {
        if (levelSystem is not null)
        {
            SetExperienceBarSize(levelSystem.GetExperienceNormalized());
        }
    }

    private void WinAndLose_OnShowIncreaseStatsUI(object? sender, EventArgs e) => Owner.SetActive(false);
}
