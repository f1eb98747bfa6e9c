using Barricade.Runtime.Core;

namespace Barricade.Game.Content;

/// <summary>
/// Builders of the templates named by the data. The battle supplies ones that put its components
/// on the copies; the defaults make a bare object named after the record, enough to check and
/// pool content without the battle.
/// </summary>
public sealed class TemplateFactories
{
    public Func<BulletTemplateData, Template> Bullet { get; init; } = data => new Template(data.Name, _ => { });

    public Func<ZombieTemplateData, Template> Zombie { get; init; } = data => new Template(data.Name, _ => { });

    public Func<SkillProjectileData, Template> Ice { get; init; } = data => new Template(data.Name, _ => { });

    public Func<SkillProjectileData, Template> Rocket { get; init; } = data => new Template(data.Name, _ => { });

    public Func<SkillProjectileData, Template> Bomb { get; init; } = data => new Template(data.Name, _ => { });
}
