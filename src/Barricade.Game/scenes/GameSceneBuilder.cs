using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Scenes.Battle;
using Barricade.Game.UI;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>
/// The battle scene, configured from the content. Creation order is part of the behaviour: the map
/// service and the player service's set-up come before the player character's components (the
/// character's stats, barrier health and magazine are read at their creation), and the pool comes
/// before the enemy registry (the pool announces the map's kinds, then the registry makes its lists).
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>The pet's gun picture.</summary>
    public const string PetGunSprite = "pets/drone/gun";

    public static void Build(Engine engine, SceneArt art)
    {
        var content = art.Content;
        if (content is null)
        {
            engine.Log.Error("The battle scene has no content to be configured from.");
            engine.CreateObject("GameSystem").AddComponent<GameSystem>();
            return;
        }

        engine.Build(() => BuildBattle(engine, art, content));
    }

    private static void BuildBattle(Engine engine, SceneArt art, GameContent content)
    {
        var tuning = content.Battle;
        engine.CreateObject("GameSystem").AddComponent<GameSystem>();
        engine.CreateObject("CoinManager").AddComponent<CoinManager>();

        var background = BattleBackground.Build(engine);
        engine.CreateObject("MapManager").AddComponent<MapManager>(m =>
        {
            m.listMapSOs = content.Maps;
            m.mapSprite = background;
        });
        engine.CreateObject("Pooling").AddComponent<Pooling>(p => p.listBullet = PoolList(content));
        engine.CreateObject("EnemiesManager").AddComponent<EnemiesManager>(m => m.amountCheck = tuning.AmountCheck);
        var levelPlayer = engine.CreateObject("LevelPlayer").AddComponent<LevelPlayer>(l =>
        {
            l.increaseHealth = tuning.IncreaseHealth;
            l.increaseDamage = tuning.IncreaseDamage;
            l.increaseAttackSpeed = tuning.IncreaseAttackSpeed;
            l.decreaseTimeReload = tuning.DecreaseTimeReload;
            l.bouncePoint = tuning.BouncePoint;
            l.timeCountDown = tuning.UpgradeTimeCountDown;
        });

        var spawnPoint = engine.CreateObject("PointSpawn");
        spawnPoint.Position = new Vector3(0f, BattleField.SpawnY, 0f);
        engine.CreateObject("EnemiesSpawn").AddComponent<EnemiesSpawn>(s =>
        {
            s.pointSpawn = spawnPoint;
            s.limitPosX = tuning.LimitPosX;
        });

        var canvas = UiParts.Canvas(engine, "CanvasInGame");
        var barrier = BarrierBuilder.Build(engine, canvas, art);
        var outcome = engine.CreateObject("WinAndLose").AddComponent<WinAndLose>(w =>
        {
            w.barrierStats = barrier;
            w.price = tuning.RevivalPrice;
            w.timeCountDown = tuning.RevivalTimeCountDown;
            w.canvasTransform = canvas;
        });

        engine.CreateObject("BattleStatistics").AddComponent<BattleStatistics>();
        SceneAudio.BattleSounds(engine, content.AudioClips);
        SceneAudio.Music(engine, content.BattleMusic);
        PetManagerBuilder.Build(engine, PetTemplates.Drone(content.Pet, art.Sprite(PetGunSprite)), tuning.PetPrice);

        // The player service is created (and set up) before the character it sets up joins the scene.
        var player = PlayerCharacterBuilder.BuildDetached(engine, content, barrier, art);
        engine.CreateObject("PlayerManager").AddComponent<PlayerManager>(m =>
        {
            m.listCharacterDataSO = content.Characters;
            m.playerTransform = player;
        });
        engine.Add(player);
        levelPlayer.playerStats = player.GetComponent<NpcStats>();

        BattleScreens.Build(engine, art, content, canvas, outcome, levelPlayer);
    }

    private static List<Bullet> PoolList(GameContent content)
    {
        var list = new List<Bullet>(content.PoolBullets.Count);
        foreach (var entry in content.PoolBullets)
        {
            list.Add(new Bullet { bulletPrefabs = entry.BulletPrefabs, amount = entry.Amount });
        }

        return list;
    }
}
