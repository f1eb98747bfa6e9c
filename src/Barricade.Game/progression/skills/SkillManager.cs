using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Events;

namespace Barricade.Game.Progression;

/// <summary>
/// The battle's skill service: each skill copies its projectile template at a configured point and
/// announces the use. It checks neither level nor cooldown; the skill buttons do.
/// </summary>
public sealed class SkillManager : Singleton<SkillManager>
{
    public const string LogSkillLv5 = "Skill Lv5";
    public const string LogSkillLv10 = "Skill Lv10";
    public const string LogSkillLv15 = "Skill Lv15";

    public Template? iceBulletPf;

    /// <summary>One rocket; the skill places two.</summary>
    public Template? fireBulletPf;

    public Template? boomPf;

    /// <summary>Parent of the ice projectile; below the field's centre on the vertical through it.</summary>
    public SceneObject? tranformSpawnBullet;

    /// <summary>Parent of the bomb; above the field's centre on the vertical through it, at z 0.</summary>
    public SceneObject? tranformSpawnBoom;

    public SceneObject? posSpawnRocketRight;

    /// <summary>The right rocket's waypoints in flight order.</summary>
    public List<SceneObject> targetPosRight = [];

    public SceneObject? posSpawnRocketLeft;

    public List<SceneObject> targetPosLeft = [];

    private readonly Handlers<EventHandler> bulletIce = new();

    /// <summary>After the ice projectile is placed.</summary>
    public event EventHandler? OnBulletIce
    {
        add => bulletIce.Add(value);
        remove => bulletIce.Remove(value);
    }

    private readonly Handlers<EventHandler> rocket = new();

    /// <summary>Once, after both rockets are placed.</summary>
    public event EventHandler? OnRocket
    {
        add => rocket.Add(value);
        remove => rocket.Remove(value);
    }

    private readonly Handlers<EventHandler> boom = new();

    /// <summary>After the bomb is placed.</summary>
    public event EventHandler? OnBoom
    {
        add => boom.Add(value);
        remove => boom.Remove(value);
    }

    public void SkillLv5()
    {
        Log.Info(LogSkillLv5);
        Place(iceBulletPf, tranformSpawnBullet);
        bulletIce.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The right rocket first; each is given its path before its first frame.</summary>
    public void SkillLv10()
    {
        Log.Info(LogSkillLv10);
        Place(fireBulletPf, posSpawnRocketRight)?.GetComponent<RocketBullet>()?.Setup(targetPosRight);
        Place(fireBulletPf, posSpawnRocketLeft)?.GetComponent<RocketBullet>()?.Setup(targetPosLeft);
        rocket.Invoke(this, EventArgs.Empty);
    }

    public void SkillLv15()
    {
        Log.Info(LogSkillLv15);
        Place(boomPf, tranformSpawnBoom);
        boom.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A copy as a child of the point, at the template's own offset; an error line when either is missing.</summary>
    private SceneObject? Place(Template? template, SceneObject? parent)
    {
        if (template is null || parent is not { IsAlive: true })
        {
            Log.Error("SkillManager is missing a skill template or its spawn point.");
            return null;
        }

        return Engine.Instantiate(template, parent);
    }
}
