using Barricade.Game.Content;

namespace Barricade.Game.Scenes.Battle;

/// <summary>
/// The template builders the content loader is given, so the templates it hands out are the
/// battle's real ones (bullets, zombies and skill projectiles with their components and tuning).
/// </summary>
public static class BattleTemplateFactories
{
    public static TemplateFactories Create() => new()
    {
        Bullet = data => BulletTemplates.Normal(
            data.Name,
            data.SpeedMoving,
            data.TimeLife,
            data.ColliderRadius,
            data.IsEffect,
            data.TimeEffect,
            data.ImageBullet,
            data.HitAnim),
        Zombie = data => ZombieTemplates.Zombie(data.Name, data.CircleRadius, data.ChangeColor),
        Ice = SkillTemplates.Ice,
        Rocket = SkillTemplates.Rocket,
        Bomb = SkillTemplates.Bomb,
    };
}
