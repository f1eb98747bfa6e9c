using Barricade.Game.Enemies;
using Barricade.Runtime.Core;

namespace Barricade.Game.Defenders;

/// <summary>
/// A shooter: keeps one target until that zombie dies, and meanwhile lets its gun turn and fire.
/// A shooter without a target searches each frame; the gun neither turns nor fires in a search frame.
/// </summary>
public class Npc : Component
{
    protected Gun? gun;

    private CalculateDistance? calculateDistance;
    private SceneObject? target;
    private Enemies.Enemies? targetEnemies;

    public Gun? Gun => gun;

    public SceneObject? Target => target;

    protected override void OnCreate()
    {
        calculateDistance = GetComponent<CalculateDistance>();
        gun = GetComponentInChildren<Gun>();
    }

    protected override void OnUpdate() => FindEnemies();

    private void FindEnemies()
    {
        if (target is { IsAlive: true })
        {
            if (targetEnemies is null || targetEnemies.OnDie)
            {
                // The gun keeps aiming at the dead zombie for this frame.
                target = null;
                targetEnemies = null;
            }

            gun?.HandleRotationGun();
            return;
        }

        target = calculateDistance?.GetTarget();
        targetEnemies = target?.GetComponent<Enemies.Enemies>();
        gun?.SetTarget(target);
    }
}
