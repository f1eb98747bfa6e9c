/*
 * Steps a small battle until a drone on a pet point finds a zombie and fires, then reads what one
 * shot leaves behind. The constructor attaches a handler to this engine's gun events and Dispose
 * detaches it before the battle is torn down. Each shot adds its sender to one list, so the test
 * can tell both how many shots were fired and by which gun.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Defenders;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Progression.Pets;

public sealed class DroneTests : IDisposable
{
    private readonly BattleFixture battle = new(frameSeconds: 0.25f);
    private readonly Template droneBullet = BulletTemplates.Normal("drone_bullet", 0f, 100f, 0.05f);
    private readonly List<object?> shooters = [];

    public DroneTests() => Gun.Events(battle.Engine).OnShoot += CountShot;

    public void Dispose()
    {
        Gun.Events(battle.Engine).OnShoot -= CountShot;
        battle.Dispose();
    }

    [Fact]
    public void A_drone_on_its_point_shoots_a_zombie_in_range_from_the_muzzle_at_its_barrels()
    {
        battle.Services(bullets: [new Bullet { bulletPrefabs = droneBullet, amount = 5 }], registry: true);
        battle.Step();
        var record = new CharacterDataSO { name = "drone", bulletPf = droneBullet, damage = 6f, attackSpeed = 0.5f, rangeShoot = 6f, timeReload = 2f, amountBullet = 10 };
        var point = battle.Engine.CreateObject("PetStandingLeft");
        point.Position = PetManagerBuilder.LeftStanding;
        var drone = battle.Engine.Instantiate(PetTemplates.Drone(record, null), point);
        var target = battle.Engine.CreateObject("Target");
        target.Position = new Vector3(-1.55f, 1f, 0f);
        target.AddComponent<Barricade.Game.Enemies.Enemies>();
        // The target has to be registered as well as placed: the battle's registry is told about
        // it before the first search frame runs.
        battle.Registry!.AddEnemiesToDictionary("Walker", target);
        var gun = drone.GetComponentInChildren<GunPetSurpport>()!;

        // A search frame, then the timer passes 0.5 s in the third frame.
        battle.Step(3);

        Assert.Equal([gun], shooters);
        // One shot takes one round from the magazine, 10 to 9, and one bullet from the pool, 5 to
        // 4.
        Assert.Equal(9, gun.CurrentAmountBullet);
        Assert.Equal(4, battle.Pool!.CountInPool("drone_bullet(Clone)"));
        var muzzle = gun.pointEndGun!;
        // The drone's height and the two template offsets add up to the muzzle's height, compared
        // to four decimals.
        Assert.Equal(drone.Position.Y + PetTemplates.GunOffset.Y + PetTemplates.MuzzleOffset.Y, muzzle.Position.Y, 4);
    }

    private void CountShot(object? sender, EventArgs e) => shooters.Add(sender);
}
