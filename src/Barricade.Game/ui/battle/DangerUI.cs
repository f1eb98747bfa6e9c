using Barricade.Game.Enemies;
using Barricade.Runtime.Core;
using Barricade.Runtime.Routines;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The boss warning: its own object, hidden from the start and shown for 2 seconds of game time when the
/// boss is sent. The object must be active when the scene starts so that this can subscribe.
/// </summary>
public sealed class DangerUI : Component
{
    /// <summary>Seconds of game time: the wait stands still while the battle is paused.</summary>
    public const float ShowSeconds = 2f;

    private readonly EventHandler enemiesSpawnOnDangerHandler;
    private EnemiesSpawn? enemiesSpawn;

    private static readonly WaitSeconds ShowWait = Wait.Seconds(ShowSeconds);

    private readonly RoutineSteps showDanger;

    public DangerUI()
    {
        enemiesSpawnOnDangerHandler = EnemiesSpawn_OnDanger;
        showDanger = ShowDanger;
    }

    protected override void OnStart()
    {
        Owner.SetActive(false);
        enemiesSpawn = Engine.Require<EnemiesSpawn>(this);
        if (enemiesSpawn is not null)
        {
            enemiesSpawn.OnDanger += enemiesSpawnOnDangerHandler;
        }
    }

    protected override void OnDestroy()
    {
        if (enemiesSpawn is not null)
        {
            enemiesSpawn.OnDanger -= enemiesSpawnOnDangerHandler;
        }
    }

    private void EnemiesSpawn_OnDanger(object? sender, EventArgs e)
    {
        Owner.SetActive(true);
        StartRoutine(showDanger);
    }

    // Steps kept in a field rather than an iterator, so that the warning allocates nothing.
    private Wait? ShowDanger(int step)
    {
        if (step == 0)
        {
            return ShowWait;
        }

        Owner.SetActive(false);
        return Wait.Done;
    }
}
