using System.Diagnostics;
using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Simulate;

namespace Barricade.Bench.Battle;

/// <summary>
/// The battle frame at its worst: the real battle scene on the map with the most pooled zombies, every
/// pooled zombie on the field (the spawner stopped, the barrier unbreakable), <see cref="BulletsInFlight"/>
/// extra bullets of the player's with the player's real damage fired into them, and the player and two
/// drones with their real range and damage picking targets and firing. Zombies die, go back to the pool
/// and are placed on the field again as soon as they are queued; those that reach the barrier strike it;
/// level-ups open the upgrade menu, which the simulator's bot answers (points only: a skill use builds
/// its projectile). <c>load</c> multiplies the zombies and the extra bullets. Measures the logic of each
/// running frame at 60 frames per second, the bytes the game allocates in it, and the collections.
/// </summary>
internal static class WorstFrame
{
    public const int BulletsInFlight = 200;

    public static WorstFrameResult Run(GameContent content, int load, int warmUp, int measured, int uiScale = GameSettings.MinUiScale)
    {
        var engine = new Engine { Random = new SeededRandom(3) };
        SettingsFile.Of(engine).UiScale = uiScale;

        // The window's output keeps no record of what it played; the headless one keeps a short one here.
        engine.Audio.Output = new HeadlessAudioOutput(engine.Time) { RecordCapacity = 64 };
        GameScenes.Register(engine, SceneArt.From(content));

        // A player's battle, whose first shows its hints.
        Barricade.Game.Framework.HintBook.Attach(engine);
        var mapIndex = ShippedContent.BusiestMap(content);
        var map = content.Maps.mapDataSOs[mapIndex];
        engine.Store.SetInt(Constant.SELECTED_MAP, mapIndex);
        Loader.Load(engine, Loader.Scene.GameScene);
        engine.Frame(1f / 60f);

        engine.Instance<EnemiesSpawn>()!.Enabled = false;
        engine.Instance<WinAndLose>()!.BarrierStats!.SetupHealth(1e9f);
        var player = engine.Instance<PlayerManager>()!.Stats!;
        // The battle's own pet template, gun picture included, as a purchase places it.
        var drone = engine.Instance<NPCManager>()!.petPf!;
        engine.Instantiate(drone, new Vector3(-1.8f, -3.9f, 0f));
        engine.Instantiate(drone, new Vector3(1.8f, -3.9f, 0f));
        AddZombies(engine, map, load - 1);
        var field = new ZombieField(engine, map);
        field.Refill();
        var stream = new BulletStream(engine, player.BulletPb!, BulletsInFlight * load * 4, intoZombies: true, player.Damage);
        var bot = new BattleBot(engine, BotPolicy.Basic);

        var times = new double[measured];
        var bytes = new long[measured];
        long landed = 0, routines = 0, pausedFrames = 0, pausedBytes = 0;
        var killsBefore = 0;
        var collections = new int[3];

        // Only running frames are measured: a frame under the paused upgrade menu does no battle work.
        // Its bytes still count.
        for (int frame = 0, counted = 0; counted < measured; frame++)
        {
            if (frame == warmUp)
            {
                killsBefore = engine.Instance<EnemiesManager>()!.AmountKillEnemy;
                for (var g = 0; g < 3; g++)
                {
                    collections[g] = GC.CollectionCount(g);
                }
            }

            var running = engine.Time.TimeScale > 0f;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            field.Refill();
            stream.TopUp(BulletsInFlight * load);
            var flyingBefore = stream.Flying;
            var start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var made = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (frame >= warmUp && running)
            {
                times[counted] = elapsed;
                bytes[counted] = made;
                landed += flyingBefore - stream.Flying;
                routines += engine.Routines.Count;
                counted++;
            }
            else if (frame >= warmUp)
            {
                pausedFrames++;
                pausedBytes += made;
            }

            bot.Act();
        }

        for (var g = 0; g < 3; g++)
        {
            collections[g] = GC.CollectionCount(g) - collections[g];
        }

        var kills = engine.Instance<EnemiesManager>()!.AmountKillEnemy - killsBefore;
        var level = engine.Instance<LevelPlayer>()!.LevelSystem.GetLevelNumber();
        stream.TopUp(BulletsInFlight * load);
        var queries = QueryShare.MedianMs(engine, field.OnField(), LargestRadius(content), LongestRay(content), 200);
        engine.Shutdown();

        Array.Sort(times);
        long total = 0, max = 0, framesAllocating = 0;
        foreach (var b in bytes)
        {
            total += b;
            max = Math.Max(max, b);
            framesAllocating += b > 0 ? 1 : 0;
        }

        return new WorstFrameResult(
            map.name,
            load,
            field.Count,
            kills,
            level,
            measured,
            times[measured / 2],
            times[Math.Min(measured - 1, measured * 99 / 100)],
            times[measured - 1],
            total / (double)measured,
            max,
            framesAllocating,
            collections,
            queries,
            landed / (double)measured,
            routines / (double)measured,
            pausedFrames,
            pausedBytes);
    }

    /// <summary>Copies of each kind's template made as the pool makes its own, <paramref name="times"/> pools' worth more.</summary>
    private static void AddZombies(Engine engine, MapDataSO map, int times)
    {
        var pool = engine.Instance<Pooling>()!;
        foreach (var kind in map.characterDataSOs)
        {
            var zombie = (ZombieDataSO)kind;
            for (var i = 0; i < zombie.amountZombieInPool * times; i++)
            {
                var copy = engine.Instantiate(zombie.zombiePf!, pool.Owner);
                copy.GetComponent<EnemiesStats>()!.Setup(zombie);
                pool.AddObjToPool(kind.name, copy);
            }
        }
    }

    private static float LargestRadius(GameContent content)
    {
        var radius = 0f;
        foreach (var data in content.ZombieTemplates.Values)
        {
            radius = Math.Max(radius, data.CircleRadius);
        }

        return radius;
    }

    private static float LongestRay(GameContent content)
    {
        var length = 0f;
        foreach (var zombie in content.Zombies)
        {
            length = Math.Max(length, zombie.rangeShoot);
        }

        return length;
    }
}
