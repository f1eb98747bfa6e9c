using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>
/// Builders of zombie and boss templates. The kind's numbers, body sprite and animation controller
/// come from its stats record, set up by the pool (or the spawner, for the boss) on each copy.
/// </summary>
public static class ZombieTemplates
{
    /// <summary>Zombies draw above the barrier and below the bullets.</summary>
    public const int SortingOrder = 10;

    /// <param name="name">Template name.</param>
    /// <param name="circleRadius">World units: a projectile collider within this circle hits the zombie.</param>
    /// <param name="changeColor">Tint of the body for half a second after a hit.</param>
    public static Template Zombie(string name, float circleRadius, Color changeColor) =>
        new(name, root =>
        {
            var body = root.AddComponent<SpriteRenderer>(r => r.SortingOrder = SortingOrder);
            root.AddComponent<Animator>();
            root.AddComponent<EnemiesStats>();
            root.AddComponent<ChangeAnimCharacter>();
            root.AddComponent<Enemies.Enemies>(e =>
            {
                e.circleRadius = circleRadius;
                e.layerMaskCollider = BattleLayers.ProjectileMask;
            });
            root.AddComponent<EnemiesCombat>(c => c.layerMaskAttack = BattleLayers.BarrierMask);
            root.AddComponent<EnemiesVisuals>(v =>
            {
                v.characterVisuals = body;
                v.changeColor = changeColor;
            });
        });
}
