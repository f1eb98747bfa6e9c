/*
 * Checks that the skill manager launches each skill's projectiles at their spawn points, and that
 * the two rockets fly mirrored paths and hurt zombies where they end. Each test calls the local
 * Build with the templates it needs, triggers a skill and reads the spawn points' children. Log
 * lines and events are written to the same list, so their relative order can be compared. The
 * tuning comes from the shipped content, so expected damage is read from there and not written
 * out.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Progression.Skills;

public sealed class SkillManagerTests : IDisposable
{
    private readonly SkillFixture fixture = new(frameSeconds: 1f / 60f);
    private readonly List<string> heard = [];
    private SkillManager skills = null!;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Each_skill_logs_its_line_then_announces_itself_once_with_its_projectiles_in_place()
    {
        var content = ShippedSkills.Content;
        Build(SkillTemplates.Ice(content.Ice), SkillTemplates.Rocket(content.Rocket), SkillTemplates.Bomb(content.Bomb));

        skills.SkillLv5();
        skills.SkillLv10();
        skills.SkillLv15();

        // The counts are taken inside the event handlers, so they prove that the projectiles exist
        // by the time the event is raised.
        Assert.Equal(
            ["info: Skill Lv5", "event OnBulletIce: 1 ice", "info: Skill Lv10", "event OnRocket: 2 rockets", "info: Skill Lv15", "event OnBoom: 1 bomb"],
            heard);
        Assert.Single(skills.tranformSpawnBullet!.Children);
        Assert.Equal(content.Ice.Name + "(Clone)", skills.tranformSpawnBullet.Children[0].Name);
        Assert.Equal(new Vector3(0f, -3.6f, 0f), skills.tranformSpawnBullet.Children[0].Position);
        Assert.Equal(new Vector3(0f, 5.6f, 0f), skills.tranformSpawnBoom!.Children[0].Position);

        var right = skills.posSpawnRocketRight!.Children.Single().GetComponent<RocketBullet>()!;
        var left = skills.posSpawnRocketLeft!.Children.Single().GetComponent<RocketBullet>()!;
        // Each rocket must hold the path of its own side; swapped lists would send them across
        // each other.
        Assert.Same(skills.targetPosRight, right.listTargetTransform);
        Assert.Same(skills.targetPosLeft, left.listTargetTransform);
        var rockets = fixture.Engine.FindComponents<RocketBullet>();
        // The right rocket is found first and the left second.
        Assert.Same(right, rockets[0]);
        Assert.Same(left, rockets[1]);
    }

    [Fact]
    public void The_rockets_fly_through_every_waypoint_of_their_paths_and_burst_in_mirror_image()
    {
        var content = ShippedSkills.Content;
        // Only the rocket is launched here, so empty templates do for the ice and the bomb.
        Build(new Template("Ice", _ => { }), SkillTemplates.Rocket(content.Rocket), new Template("Bomb", _ => { }));
        skills.SkillLv10();
        var right = skills.posSpawnRocketRight!.Children[0].GetComponent<RocketBullet>()!;
        var left = skills.posSpawnRocketLeft!.Children[0].GetComponent<RocketBullet>()!;

        // The limit of 600 makes a rocket that never arrives fail the assertion instead of running
        // forever.
        Assert.True(fixture.Battle.Driver.RunUntil(() => right.OnDie && left.OnDie, 600));

        // Two waypoints each; the right rocket's last is (1.35, 2.5), the left's its mirror.
        Assert.Equal(2, right.Number);
        Assert.Equal(2, left.Number);
        Assert.True(Vector2.Distance(Flat(right.Owner.Position), new Vector2(1.35f, 2.5f)) <= 0.5f);
        // Mirrored across x = 0: opposite x and equal y, to three decimals.
        Assert.Equal(right.Owner.Position.X, -left.Owner.Position.X, 3);
        Assert.Equal(right.Owner.Position.Y, left.Owner.Position.Y, 3);
    }

    [Fact]
    public void Rockets_hit_the_zombies_around_the_end_of_their_paths()
    {
        var content = ShippedSkills.Content;
        Build(new Template("Ice", _ => { }), SkillTemplates.Rocket(content.Rocket), new Template("Bomb", _ => { }));
        // The last waypoint of the right path, which is where that rocket bursts.
        var end = SkillManagerBuilder.RightPath[^1];
        var hit = fixture.Zombies.Spawn(end + new Vector3(0.8f, 0f, 0f));
        var mirrored = fixture.Zombies.Spawn(SkillManagerBuilder.Mirror(end));
        // About 4.7 units from the end of either path, well clear of both bursts.
        var spared = fixture.Zombies.Spawn(new Vector3(0f, -2f, 0f));

        skills.SkillLv10();
        // Waits until the rockets are gone, not just detonating, because the damage lands between
        // the two.
        fixture.Battle.Driver.RunUntil(() => fixture.Engine.FindComponents<RocketBullet>().Count == 0, 600);

        Assert.Equal(100f - content.Rocket.DamageSkill, hit.Stats.CurrentHealth);
        Assert.Equal(100f - content.Rocket.DamageSkill, mirrored.Stats.CurrentHealth);
        Assert.Equal(100f, spared.Stats.CurrentHealth);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The sink is added before any skill runs, so the log line written ahead of each event is
    /// caught too.
    /// </summary>
    private void Build(Template ice, Template rocket, Template bomb)
    {
        fixture.Engine.Log.AddSink(new ListSink(heard));
        skills = SkillManagerBuilder.Build(fixture.Engine, ice, rocket, bomb);
        skills.OnBulletIce += (_, _) => heard.Add("event OnBulletIce: " + Count<IceBullets>() + " ice");
        skills.OnRocket += (_, _) => heard.Add("event OnRocket: " + Count<RocketBullet>() + " rockets");
        skills.OnBoom += (_, _) => heard.Add("event OnBoom: " + Count<Boom>() + " bomb");
    }

    private int Count<T>()
        where T : class => fixture.Engine.FindComponents<T>().Count;

    /// <summary>
    /// Stores each log line as text, level included, in the list that the event handlers also write
    /// to.
    /// </summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLine line) => lines.Add(line.ToString());
    }
}
