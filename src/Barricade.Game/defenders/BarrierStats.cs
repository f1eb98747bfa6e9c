using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>
/// The barrier's health, its bar, and its look: the map's series of sprites from intact (first) to
/// destroyed (last), moved at most one step per evaluation towards the look that fits the health.
/// </summary>
public sealed class BarrierStats : Component
{
    public HealthBar? healthBar;

    public SpriteRenderer? baseSprite;

    private float maxHealth;
    private float currentHealth;
    private bool onDie;
    private int indexBaseVisuals;
    private MapDataSO? mapDataSO;

    public float MaxHealth => maxHealth;

    public float CurrentHealth => currentHealth;

    /// <summary>Index of the shown look in the map's <c>basesVisuals</c>.</summary>
    public int IndexBaseVisuals => indexBaseVisuals;

    /// <summary>Full health at <paramref name="maxHealth"/>; called by the player's stats at creation and by a revival.</summary>
    public void SetupHealth(float maxHealth)
    {
        this.maxHealth = maxHealth;
        currentHealth = maxHealth;
        healthBar?.SetMaxHealth(maxHealth);
        // Looks only: a barrier without a map (a small fixture) keeps its own picture.
        mapDataSO = Engine.Instance<MapManager>()?.MapDataSO;
        SetupBaseVisuals();
    }

    /// <summary>One strike; the first that brings the health to 0 reports the fall.</summary>
    public void TakedDamage(float damage)
    {
        currentHealth = Math.Clamp(currentHealth - damage, 0f, maxHealth);
        healthBar?.SetHealth(currentHealth);
        SetupBaseVisuals();
        if (currentHealth <= 0f && !onDie)
        {
            Die();
            onDie = true;
        }
    }

    /// <summary>Raises the maximum and the health alike; the look stays until the next evaluation.</summary>
    public void IncreaseHealthForBase(float value)
    {
        maxHealth += value;
        currentHealth += value;
        healthBar?.SetMaxHealth(maxHealth);
        healthBar?.SetHealth(currentHealth);
    }

    /// <summary>Full health at the current maximum; the barrier can fall again.</summary>
    public void Revival()
    {
        SetupHealth(maxHealth);
        onDie = false;
    }

    /// <summary>
    /// With n looks and s = maxHealth / (n - 1), look i covers health above s·(n - i - 2) up to
    /// s·(n - i - 1), and the last look health 0. Moves one step towards that look.
    /// </summary>
    public int GetIndexBaseVisuals()
    {
        var n = mapDataSO?.basesVisuals.Length ?? 0;
        var i = indexBaseVisuals;
        var s = maxHealth / (n - 1);
        if (i < n - 1 && currentHealth <= s * (n - i - 2))
        {
            indexBaseVisuals = i + 1;
        }
        else if (i > 0 && currentHealth > s * (n - i - 1))
        {
            indexBaseVisuals = i - 1;
        }

        return indexBaseVisuals;
    }

    private void Die()
    {
        SetupBaseVisuals();
        var outcome = Engine.Require<WinAndLose>(this);
        if (outcome is null)
        {
            return;
        }

        outcome.LoseGame();
    }

    private void SetupBaseVisuals()
    {
        var looks = mapDataSO?.basesVisuals;
        if (looks is null || looks.Length == 0)
        {
            return;
        }

        var look = looks[GetIndexBaseVisuals()];
        if (baseSprite is not null)
        {
            baseSprite.Sprite = look;
        }
    }
}
