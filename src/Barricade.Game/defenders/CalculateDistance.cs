using System.Numerics;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Defenders;

/// <summary>
/// A shooter's search for the nearest registered zombie strictly within its range; the same search
/// notices a cleared field and starts the win one second of game time later.
/// </summary>
public sealed class CalculateDistance : Component
{
    private static readonly WaitSeconds WinDelay = Wait.Seconds(1f);

    // Refilled by every search, so searching each frame allocates nothing.
    private readonly List<SceneObject> candidates = [];
    private readonly RoutineSteps winRoutine;
    private CharacterStats? stats;
    private bool onWin;

    public CalculateDistance() => winRoutine = WinRoutine;

    public bool OnWin => onWin;

    /// <summary>The nearest candidate strictly nearer than the shooter's range, ties to the earlier candidate; or null.</summary>
    public SceneObject? GetTarget()
    {
        var registry = Engine.Require<EnemiesManager>(this);
        if (registry is null || stats is not { HasRecord: true })
        {
            return null;
        }

        registry.CheckAllEnemyKind(candidates);
        if (candidates.Count == 0)
        {
            // A spawner that stopped (it lacked a service) has placed nothing: that is no win.
            if (!onWin && Engine.Require<EnemiesSpawn>(this) is { Enabled: true, AmountSpawn: <= 0 })
            {
                StartRoutine(winRoutine);
            }

            return null;
        }

        var position = Owner.Position;
        var bestDistance = stats.RangeShoot;
        SceneObject? best = null;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            var distance = Vector3.Distance(position, candidate.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>Makes room for <paramref name="count"/> candidates now, so that searching never grows the list.</summary>
    public void ReserveCandidates(int count) => candidates.EnsureCapacity(count);

    // Room for every zombie of the pool (and the boss), more than a search ever offers, made with the
    // shooter; without a pool (a small fixture) the list starts small and grows.
    protected override void OnCreate() => ReserveCandidates((Engine.Instance<Pooling>()?.ZombiesPooled ?? 0) + 1);

    protected override void OnStart() => stats = GetComponent<CharacterStats>();

    private Wait? WinRoutine(int step)
    {
        if (step == 0)
        {
            onWin = true;
            return WinDelay;
        }

        Engine.Require<WinAndLose>(this)?.Won();
        return Wait.Done;
    }
}
