namespace Barricade.Game.Progression;

/// <summary>
/// Follows a <see cref="LevelSystem"/> 10 experience per <see cref="UpdateAnim"/> call, whatever the
/// frame time, so a display can fill its bar gradually. It takes over a new threshold as soon as the
/// followed system gains a level, so it fills towards the higher threshold while still showing the
/// old level; at its own level-up it restarts from 0 without carrying the excess.
/// </summary>
public sealed class LevelSystemAnimation
{
    /// <summary>Experience added per step.</summary>
    public const float Step = 10f;

    private readonly EventHandler levelSystemOnExperienceChangedHandler;
    private readonly EventHandler levelSystemOnLevelChangedHandler;
    private LevelSystem? levelSystem;
    private bool isAnimating;
    private int level;
    private float currentExp;
    private float expToNextLevel;

    /// <summary>A follower of nothing yet; <see cref="SetLevelSystem"/> gives it its system.</summary>
    public LevelSystemAnimation()
    {
        levelSystemOnExperienceChangedHandler = LevelSystem_OnExperienceChanged;
        levelSystemOnLevelChangedHandler = LevelSystem_OnLevelChanged;
    }

    public LevelSystemAnimation(LevelSystem levelSystem)
        : this() => SetLevelSystem(levelSystem);

    /// <summary>After every step.</summary>
    public event EventHandler? OnExperienceChanged;

    /// <summary>When a step completes a level, before that step's experience event.</summary>
    public event EventHandler? OnLevelChanged;

    public bool IsAnimating => isAnimating;

    public void SetLevelSystem(LevelSystem levelSystem)
    {
        if (this.levelSystem is not null)
        {
            this.levelSystem.OnExperienceChanged -= levelSystemOnExperienceChangedHandler;
            this.levelSystem.OnLevelChanged -= levelSystemOnLevelChangedHandler;
        }

        this.levelSystem = levelSystem;
        level = levelSystem.GetLevelNumber();
        currentExp = levelSystem.GetExperience();
        expToNextLevel = levelSystem.GetExperienceToNextLevel();
        levelSystem.OnExperienceChanged += levelSystemOnExperienceChangedHandler;
        levelSystem.OnLevelChanged += levelSystemOnLevelChangedHandler;
    }

    /// <summary>One frame's advance; called every frame, paused or not.</summary>
    public void UpdateAnim()
    {
        if (!isAnimating || levelSystem is null)
        {
            return;
        }

        if (level < levelSystem.GetLevelNumber() || currentExp < levelSystem.GetExperience())
        {
            AddExperience();
        }
        else
        {
            isAnimating = false;
        }
    }

    public float GetExperienceNormalized() => currentExp / expToNextLevel;

    public float GetExperience() => currentExp;

    /// <summary>Already counted from 1.</summary>
    public int GetLevelNumber() => level;

    private void AddExperience()
    {
        currentExp += Step;
        if (currentExp >= expToNextLevel)
        {
            level++;
            currentExp = 0f;
            OnLevelChanged?.Invoke(this, EventArgs.Empty);
        }

        OnExperienceChanged?.Invoke(this, EventArgs.Empty);
    }

    private void LevelSystem_OnExperienceChanged(object? sender, EventArgs e) => isAnimating = true;

    private void LevelSystem_OnLevelChanged(object? sender, EventArgs e)
    {
        isAnimating = true;
        expToNextLevel = levelSystem!.GetExperienceToNextLevel();
    }
}
