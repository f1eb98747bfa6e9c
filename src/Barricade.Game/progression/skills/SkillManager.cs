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

    /// <summary>Seconds past the map's spawning time that a battle may still run (the last zombies and the boss walking down, a revival).</summary>
    public const float BattleMarginSeconds = 120f;

    // Projectiles of one skill alive at once under its point, and more.
    private const int SpawnPointRoom = 4;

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

    /// <summary>Seconds of cooldown of the ice, rocket and bomb buttons: how often each can be used, for the copies made ahead.</summary>
    public float iceCooldown;

    public float rocketCooldown;

    public float bombCooldown;

    // Copies of the projectiles built while the battle loads, as many as the battle can use (the map's
    // spawning time and a margin, over each cooldown); a use past them builds its copy then.
    private readonly Handlers<EventHandler> bulletIce = new();
    private readonly Handlers<EventHandler> rocket = new();
    private readonly Handlers<EventHandler> boom = new();
    private readonly PreparedCopies prepared = new();

    /// <summary>After the ice projectile is placed.</summary>
    public event EventHandler? OnBulletIce
    {
        add => bulletIce.Add(value);
        remove => bulletIce.Remove(value);
    }

    /// <summary>Once, after both rockets are placed.</summary>
    public event EventHandler? OnRocket
    {
        add => rocket.Add(value);
        remove => rocket.Remove(value);
    }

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

        return Engine.Place(prepared.Take(Engine, template), parent);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Copies built ahead only: without the map they are built when first fired.
        var map = Engine.Instance<MapManager>()?.MapDataSO;
        if (map is null)
        {
            return;
        }

        foreach (var point in (ReadOnlySpan<SceneObject?>)[tranformSpawnBullet, tranformSpawnBoom, posSpawnRocketRight, posSpawnRocketLeft])
        {
            point?.ReserveChildren(SpawnPointRoom);
        }

        var seconds = (map.amountSpawn * map.timeSpawn) + BattleMarginSeconds;
        var templates = new List<Template>();
        Plan(templates, iceBulletPf, iceCooldown, 1, seconds);
        Plan(templates, fireBulletPf, rocketCooldown, 2, seconds);
        Plan(templates, boomPf, bombCooldown, 1, seconds);
        prepared.Prepare(Engine, templates);
    }

    private static void Plan(List<Template> templates, Template? template, float cooldown, int perUse, float seconds)
    {
        if (template is null || cooldown <= 0f)
        {
            return;
        }

        var uses = (int)MathF.Ceiling(seconds / cooldown) + 1;
        for (var i = 0; i < uses * perUse; i++)
        {
            templates.Add(template);
        }
    }
}
