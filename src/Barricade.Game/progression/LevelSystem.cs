using Barricade.Runtime.Events;

namespace Barricade.Game.Progression;

/// <summary>
/// One battle's level and experience. Experience crossing the threshold raises the level, carries the
/// excess into the new level and raises the threshold by 100; every level gained is announced at
/// once, inside the gain, and the gain itself is announced after its level events.
/// </summary>
public sealed class LevelSystem
{
    /// <summary>Threshold growth per level gained.</summary>
    public const float ThresholdStep = 100f;

    private readonly Handlers<EventHandler> experienceChanged = new();
    private readonly Handlers<EventHandler> levelChanged = new();
    private int level;
    private float currentExp;
    private float expToNextLevel;

    /// <summary>Once per gain, after the level events of that gain.</summary>
    public event EventHandler? OnExperienceChanged
    {
        add => experienceChanged.Add(value);
        remove => experienceChanged.Remove(value);
    }

    /// <summary>Once per level gained; subscribers already see the new level and threshold.</summary>
    public event EventHandler? OnLevelChanged
    {
        add => levelChanged.Add(value);
        remove => levelChanged.Remove(value);
    }

    /// <summary>Sets the experience needed for the next level; expected to be greater than 0.</summary>
    public void SetExpNextLevel(float maxLevel) => expToNextLevel = maxLevel;

    public void AddExperience(float amount)
    {
        currentExp += amount;

        // Ends: every pass raises the threshold.
        while (currentExp >= expToNextLevel)
        {
            level++;
            currentExp -= expToNextLevel;
            expToNextLevel += ThresholdStep;
            levelChanged.Invoke(this, EventArgs.Empty);
        }

        experienceChanged.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The level players see, counted from 1.</summary>
    public int GetLevelNumber() => level + 1;

    public float GetExperienceNormalized() => currentExp / expToNextLevel;

    public float GetExperience() => currentExp;

    public float GetExperienceToNextLevel() => expToNextLevel;
}
