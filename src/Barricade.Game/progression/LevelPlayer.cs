using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Events;

namespace Barricade.Game.Progression;

/// <summary>
/// The battle's level service: owns the level system and its follower, turns every level gained into
/// upgrade points, and spends them one at a time on the player character's stats or its barrier.
/// The upgrade window counts down in unscaled seconds, since the battle is paused while it is open.
/// </summary>
public sealed class LevelPlayer : Singleton<LevelPlayer>
{
    /// <summary>The upgraded character: its private stats record and its barrier.</summary>
    public NpcStats? playerStats;

    /// <summary>The HUD that shows the level system; given it before the points handler subscribes.</summary>
    public InGameUI? ingameUI;

    /// <summary>Health added to the barrier per point.</summary>
    public float increaseHealth;

    /// <summary>Damage added per point.</summary>
    public float increaseDamage;

    /// <summary>Percent of the current interval between shots taken off per point.</summary>
    public float increaseAttackSpeed;

    /// <summary>Percent of the current reload time taken off per point.</summary>
    public float decreaseTimeReload;

    /// <summary>Points granted per level gained.</summary>
    public int bouncePoint;

    /// <summary>Seconds of real time the upgrade window stays open.</summary>
    public float timeCountDown;

    private readonly Handlers<EventHandler> pointChanged = new();
    private readonly LevelSystem levelSystem = new();
    private readonly EventHandler levelSystemOnLevelChangedHandler;
    // Made with the component; it follows the level system from the set-up on, as the HUD reads it.
    private readonly LevelSystemAnimation follower = new();
    private LevelSystemAnimation? levelSystemAnimation;
    private int currentPoint;
    private float currentTimeCountDown;

    /// <summary>Raised after every change of the unspent points, so an open menu shows them at once.</summary>
    public event EventHandler? OnPointChanged
    {
        add => pointChanged.Add(value);
        remove => pointChanged.Remove(value);
    }

    /// <summary>Seconds left in the upgrade window, as last run down.</summary>
    public float TimeLeft => currentTimeCountDown;

    /// <summary>The battle's level system; it exists from the creation of the service on.</summary>
    public LevelSystem LevelSystem => levelSystem;

    /// <summary>The follower that fills gradually; made when the service is first active.</summary>
    public LevelSystemAnimation? LevelSystemAnimation => levelSystemAnimation;

    /// <summary>Unspent points; never below 0.</summary>
    public int CurrentPoint => currentPoint;

    public float IncreaseHealth => increaseHealth;

    public float IncreaseDamage => increaseDamage;

    public float IncreaseAttackSpeed => increaseAttackSpeed;

    public float DecreaseTimeReload => decreaseTimeReload;

    public void AddPointForHealth()
    {
        if (TakePoint())
        {
            playerStats?.StatsBarrier?.IncreaseHealthForBase(increaseHealth);
        }
    }

    public void AddPointForDamage()
    {
        if (TakePoint() && playerStats is { HasRecord: true })
        {
            playerStats.IncreaseDamage(increaseDamage);
        }
    }

    /// <summary>The interval shrinks by its percentage of the value left by the points before (compounding).</summary>
    public void AddPointForAttackSpeed()
    {
        if (TakePoint() && playerStats is { HasRecord: true })
        {
            playerStats.IncreaseAttackSpeed(increaseAttackSpeed / 100f * playerStats.AttackSpeed);
        }
    }

    public void AddPointForTimeReload()
    {
        if (TakePoint() && playerStats is { HasRecord: true })
        {
            playerStats.DecreaseTimeReload(decreaseTimeReload / 100f * playerStats.TimeReload);
        }
    }

    /// <summary>Opens a full upgrade window.</summary>
    public void SetupTime() => currentTimeCountDown = timeCountDown;

    /// <summary>Runs the window down by this frame's unscaled seconds and returns the seconds left.</summary>
    public float GetCountDownTime()
    {
        currentTimeCountDown -= Time.UnscaledDeltaTime;
        return currentTimeCountDown;
    }

    public LevelPlayer()
    {
        levelSystemOnLevelChangedHandler = LevelSystem_OnLevelChanged;
    }

    protected override void OnStart() => Setup();

    /// <summary>The follower is advanced every frame, also while the battle is paused.</summary>
    protected override void OnUpdate() => levelSystemAnimation?.UpdateAnim();

    protected override void OnDestroy() => levelSystem.OnLevelChanged -= levelSystemOnLevelChangedHandler;

    // Order matters: the HUD subscribes before the points handler, so on a level-up the menu opens
    // a moment before the new points arrive.
    private void Setup()
    {
        if (playerStats is { HasRecord: true })
        {
            levelSystem.SetExpNextLevel(playerStats.Exp);
        }
        else
        {
            Log.Error("LevelPlayer has no player stats to read the first threshold from.");
        }

        follower.SetLevelSystem(levelSystem);
        levelSystemAnimation = follower;
        ingameUI?.SetLevelSystem(levelSystem);
        Engine.Require<EnemiesManager>(this)?.SetLevelSystem(levelSystem);
        levelSystem.OnLevelChanged += levelSystemOnLevelChangedHandler;
    }

    // Two presses in one frame reach the buttons before the menu can close, so a press with no point
    // left must do nothing rather than borrow from the next level.
    private bool TakePoint()
    {
        if (currentPoint <= 0)
        {
            return false;
        }

        currentPoint--;
        pointChanged.Invoke(this, EventArgs.Empty);
        return true;
    }

    private void LevelSystem_OnLevelChanged(object? sender, EventArgs e)
    {
        currentPoint += bouncePoint;
        pointChanged.Invoke(this, EventArgs.Empty);
    }
}
