/*
 * Sets up a battle with zombies for the skill tests and gives them short ways to make tuning
 * records and place projectiles. A test passes a Tuning record to a skill template, puts it in the
 * battle with Launch and advances time with Step. The battle is created first because the zombies
 * are built on it, and disposing the fixture disposes the battle.
 */
using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Defenders;
using Barricade.Game.Tests.Enemies;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Progression.Skills;

/// <summary>
/// A battle with still zombies of 100 health (radius 0.3) and a barrier at y = -3, into which a test
/// launches skill projectiles built from small tuning records.
/// </summary>
internal sealed class SkillFixture : IDisposable
{
    public SkillFixture(float frameSeconds = 0.1f)
    {
        Battle = new BattleFixture(frameSeconds);
        Zombies = new ZombieFixture(Battle, BattleFixture.ZombieKind("Walker", null, inPool: 6, health: 100f));
    }

    public BattleFixture Battle { get; }

    public ZombieFixture Zombies { get; }

    public Engine Engine => Battle.Engine;

    public static SkillProjectileData Tuning(
        float speedMoving,
        float timeLife = 0.3f,
        float damageSkill = 5f,
        float colliderRadius = 1f,
        float speedRotation = 240f,
        bool isEffect = false,
        float timeEffect = 0f) =>
        new("Skill", speedMoving, speedRotation, timeLife, damageSkill, isEffect, timeEffect, colliderRadius, null, null, 10f, 5);

    /// <summary>
    /// T must be the projectile component the template adds; with another type GetComponent finds
    /// nothing and the caller gets null.
    /// </summary>
    public T Launch<T>(Template template, Vector3 position)
        where T : SkillProjectile => Engine.Instantiate(template, position).GetComponent<T>()!;

    public void Step(int frames = 1) => Battle.Step(frames);

    public void Dispose() => Battle.Dispose();
}
