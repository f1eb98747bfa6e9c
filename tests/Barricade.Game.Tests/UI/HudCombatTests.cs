/*
 * Checks two parts of the HUD that depend on the battle: the boss warning, raised by the spawner's
 * OnDanger event, and the magazine label, refreshed by gun shots. The battle advances half a
 * second a frame, so frame counts translate directly into game seconds. BossWarning sets up the
 * two tests that need the event and must run before their first Step, since the event comes in
 * that frame. The last test builds a player and a pet by hand and uses their different ranges to
 * decide which of them fires.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tests.Defenders;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.UI;

/// <summary>The boss warning and the magazine label, on the combat core's own fixtures.</summary>
public sealed class HudCombatTests : IDisposable
{
    private readonly BattleFixture battle = new(0.5f);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void The_boss_warning_waits_for_its_event_stays_up_through_a_pause_and_goes_after_2_game_seconds()
    {
        var (hud, danger, warnings) = BossWarning();
        battle.Step();
        Assert.Equal(1, warnings());
        Assert.True(danger.ActiveSelf);

        // Ten frames are 5 seconds, well over the 2 the warning lasts, so it survives only if its
        // time is counted on the paused game clock.
        battle.Clock!.PauseGame();
        battle.Step(10);
        Assert.True(danger.ActiveSelf);

        // 0.5 s frames: still up 1.5 game seconds after its event, gone by 2.5.
        battle.Clock.ContinueGame();
        battle.Step(3);
        Assert.True(danger.ActiveSelf);
        battle.Step(2);
        Assert.False(danger.ActiveSelf);
        Assert.True(hud.Hud.Owner.ActiveSelf);
    }

    [Fact]
    public void A_win_leaves_the_boss_warning_up_and_the_stopped_battle_keeps_it_there()
    {
        var (hud, danger, _) = BossWarning();
        // The event comes in the first frame and the other three add 1.5 seconds, so the warning
        // is still up, with half a second to go, when the battle is won.
        battle.Step(4);
        battle.Outcome!.Won();
        // The win hides the HUD object but not the warning, so the two must not be hidden
        // together.
        Assert.True(danger.ActiveSelf);
        Assert.False(hud.Hud.Owner.ActiveSelf);

        // The win stops the clock for good; even a resume from a screen closing late changes nothing.
        battle.Clock!.ContinueGame();
        battle.Step(30);
        Assert.True(danger.ActiveSelf);
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
    }

    /// <summary>A spawner with nothing to place, which sends the (missing) boss in its first frame, and the HUD.</summary>
    private (BattleHud Hud, SceneObject Danger, Func<int> Warnings) BossWarning()
    {
        var map = BattleFixture.MapOf("Field");
        battle.Services(map: map, registry: true, levelPlayer: true, spawner: true, outcome: true);
        BattleHud hud = null!;
        battle.Engine.Build(() => hud = HudBuilder.Build(UiParts.Canvas(battle.Engine, "Canvas"), SceneArt.None));
        var warnings = 0;
        // Subscribed before any frame has run, so the count includes the event of the first one.
        // It is handed back as a function because a plain number in the tuple would stay at the 0
        // it had on return.
        battle.Spawner!.OnDanger += (_, _) => warnings++;
        return (hud, hud.Danger.Owner, () => warnings);
    }

    [Fact]
    public void Without_its_event_the_warning_never_shows()
    {
        // A kind the pool holds none of: the spawner waits for one and never reaches the boss.
        var map = BattleFixture.MapOf("Field", BattleFixture.ZombieKind("Walker", BattleFixture.Zombie(), inPool: 0));
        map.amountSpawn = 3;
        map.timeSpawn = 100f;
        battle.Services(map: map, registry: true, levelPlayer: true, spawner: true, outcome: true);
        BattleHud hud = null!;
        battle.Engine.Build(() => hud = HudBuilder.Build(UiParts.Canvas(battle.Engine, "Canvas"), SceneArt.None));

        // With nothing to place, a single frame is enough to send the boss, so four give an event
        // that should not come ample time to show itself.
        battle.Step(4);

        Assert.False(hud.Danger.Owner.ActiveSelf);
    }

    [Fact]
    public void The_magazine_label_reads_the_player_gun_on_every_shot_of_any_gun_and_not_on_reloads()
    {
        // The reload of 100 seconds silences the pet after its five shots. Any later shot of its
        // own would refresh the label and upset the check that it still reads "0/2" after the
        // player's reload.
        var pet = new ShooterFixture(battle, new CharacterDataSO { name = "Pet", attackSpeed = 0f, amountBullet = 5, timeReload = 100f, rangeShoot = 10f });
        try
        {
            // A magazine of 2 and a range of 1 let the test choose who fires. From the player at
            // (3, 0, 0), the first target at (0, 3, 0) is about 4.2 away and out of reach, while
            // the second at (3, 0.5, 0) is only 0.5 away.
            var record = new PlayerDataSO { name = "Hero", attackSpeed = 0f, amountBullet = 2, timeReload = 1f, rangeShoot = 1f, bulletPf = pet.Record.bulletPf };
            GunPlayer gun = null!;
            BattleHud hud = null!;
            battle.Engine.Build(() =>
            {
                var player = new SceneObject(battle.Engine, "Player") { LocalPosition = new Vector3(3f, 0f, 0f) };
                player.AddComponent<Animator>();
                player.AddComponent<NpcStats>();
                player.AddComponent<ChangeAnimCharacter>();
                player.AddComponent<CalculateDistance>();
                player.AddComponent<Npc>();
                var gunObject = player.CreateChild("Gun");
                var muzzle = gunObject.CreateChild("Muzzle");
                var look = gunObject.AddComponent<SpriteRenderer>();
                gun = gunObject.AddComponent<GunPlayer>(g =>
                {
                    g.pointEndGun = muzzle;
                    g.gunVisuals = look;
                });
                battle.Engine.CreateObject("PlayerManager").AddComponent<PlayerManager>(m =>
                {
                    m.listCharacterDataSO = new ListCharacterDataSO { characterDataSOs = [record] };
                    m.playerTransform = player;
                });
                battle.Engine.Add(player);
                hud = HudBuilder.Build(UiParts.Canvas(battle.Engine, "Canvas"), SceneArt.None);
            });
            var label = hud.Ammo.amountBulletText!;

            battle.Step();
            Assert.Equal("2/2", label.Text);

            // Only the pet is in range: its shots refresh the label with the player's full magazine.
            pet.Target(new Vector3(0f, 3f, 0f));
            Assert.True(battle.Driver.RunUntil(() => pet.Shots >= 5, 40));
            // Proves that the player's gun has not fired, so the refreshes up to here came from
            // the pet's shots alone.
            Assert.Equal(2, gun.CurrentAmountBullet);
            Assert.Equal("2/2", label.Text);

            pet.Target(new Vector3(3f, 0.5f, 0f), kind: "Near");
            Assert.True(battle.Driver.RunUntil(() => gun.CurrentAmountBullet == 0, 40));
            Assert.Equal("0/2", label.Text);

            // The reload refills the magazine without a word to the label.
            Assert.True(battle.Driver.RunUntil(() => gun.CurrentAmountBullet == 2, 40));
            Assert.Equal("0/2", label.Text);

            // The label goes straight from "0/2" to "1/2": the full magazine in between is never
            // shown, since only the next shot writes the text.
            Assert.True(battle.Driver.RunUntil(() => gun.CurrentAmountBullet == 1, 40));
            Assert.Equal("1/2", label.Text);
        }
        finally
        {
            // The pet lives in the battle fixture, so it is released here, even after a failed
            // assertion, before the class disposes the battle.
            pet.Dispose();
        }
    }
}
