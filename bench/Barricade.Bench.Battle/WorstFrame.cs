using System.Diagnostics;
using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;

namespace Barricade.Bench.Battle;

/// <summary>
/// The battle frame at its worst: the real battle scene on the map with the most pooled zombies,
/// every one of them alive on the field (the spawner stopped, the barrier unbreakable), 200 bullets in
/// flight that hurt nobody, and the player and two drones that search every frame (a range
/// of 0 finds nothing, so nobody keeps a target). Measures the logic of one frame at 60 frames per second,
/// with the bullets fired into the zombies (about a quarter hit each frame) or past them (every overlap
/// cast then scans the whole projectile layer without finding anything).
/// </summary>
internal static class WorstFrame
{
    public const int BulletsInFlight = 200;

    public static WorstFrameResult Run(GameContent content, int warmUp, int measured, bool bulletsHit)
    {
        var engine = new Engine { Random = new SeededRandom(3) };
        Loader.Use(engine);
        GameScenes.Register(engine, SceneArt.From(content));
        var mapIndex = LargestMap(content);
        engine.Store.SetInt(Constant.SELECTED_MAP, mapIndex);
        Loader.Load(Loader.Scene.GameScene);
        engine.Frame(1f / 60f);

        EnemiesSpawn.Instance!.Enabled = false;
        WinAndLose.Instance!.BarrierStats!.SetupHealth(1e9f);
        var player = PlayerManager.Instance!.Stats!;
        player.Setup(Searching(content.Characters.characterDataSOs[0]));
        AddShooter(engine, content, new Vector3(-1.8f, -3.9f, 0f));
        AddShooter(engine, content, new Vector3(1.8f, -3.9f, 0f));
        var zombies = PlaceEveryZombie(engine, content.Maps.mapDataSOs[mapIndex]);
        var stream = new BulletStream(engine, player.BulletPb!, BulletsInFlight * 4, bulletsHit);

        var times = new double[measured];
        var bytes = new long[measured];
        long routines = 0, landed = 0;
        for (var frame = 0; frame < warmUp + measured; frame++)
        {
            stream.TopUp(BulletsInFlight);
            var flyingBefore = stream.Flying;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var made = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (frame >= warmUp)
            {
                times[frame - warmUp] = elapsed;
                bytes[frame - warmUp] = made;
                routines += engine.Routines.Count;
                landed += flyingBefore - stream.Flying;
            }
        }

        var flying = stream.Flying;
        var kills = EnemiesManager.Instance!.AmountKillEnemy;
        // Measured with the stream topped up, as at the start of a frame: every bullet's collider is on.
        stream.TopUp(BulletsInFlight);
        var queries = QueryShare.MedianMs(engine, zombies, LargestRadius(content), LongestRay(content), 200);

        // The same field once the bullets have landed: what a frame allocates without hits.
        var quiet = 0L;
        var quietTimes = new double[60];
        for (var frame = 0; frame < 180; frame++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            quiet = frame >= 120 ? quiet + GC.GetAllocatedBytesForCurrentThread() - allocated : 0;
            if (frame >= 120)
            {
                quietTimes[frame - 120] = elapsed;
            }
        }

        Array.Sort(quietTimes);

        engine.Shutdown();
        Array.Sort(times);
        long total = 0, max = 0;
        foreach (var b in bytes)
        {
            total += b;
            max = Math.Max(max, b);
        }

        return new WorstFrameResult(
            content.Maps.mapDataSOs[mapIndex].name,
            zombies.Count,
            kills,
            flying,
            times[measured / 2],
            times[measured * 9 / 10],
            total / (double)measured,
            max,
            quiet / 60d,
            quietTimes[30],
            queries,
            landed / (double)measured,
            routines / (double)measured);
    }

    private static int LargestMap(GameContent content)
    {
        var best = 0;
        var bestCount = -1;
        var maps = content.Maps.mapDataSOs;
        for (var i = 0; i < maps.Length; i++)
        {
            var count = 0;
            foreach (var kind in maps[i].characterDataSOs)
            {
                count += ((ZombieDataSO)kind).amountZombieInPool;
            }

            if (count > bestCount)
            {
                (best, bestCount) = (i, count);
            }
        }

        return best;
    }

    private static CharacterDataSO Searching(CharacterDataSO record)
    {
        var copy = record.CreateCopy();
        copy.rangeShoot = 0f;
        copy.damage = 0f;
        return copy;
    }

    /// <summary>A drone made from the battle's own pet template, with a record that searches but never finds.</summary>
    private static void AddShooter(Engine engine, GameContent content, Vector3 position) =>
        engine.Instantiate(PetTemplates.Drone(Searching(content.Pet), gunSprite: null), position);

    /// <summary>
    /// Takes every pooled zombie of the map and places it on the upper field, as the spawner would;
    /// returns them with the one the spawner placed in the first frame.
    /// </summary>
    private static List<SceneObject> PlaceEveryZombie(Engine engine, MapDataSO map)
    {
        var pool = Pooling.Instance!;
        var registry = EnemiesManager.Instance!;
        var placed = new List<SceneObject>();
        foreach (var root in engine.Roots)
        {
            if (root.ActiveInHierarchy && root.GetComponent<EnemiesStats>() is not null)
            {
                placed.Add(root);
            }
        }

        foreach (var child in pool.Owner.Children)
        {
            if (child.ActiveInHierarchy && child.GetComponent<EnemiesStats>() is not null)
            {
                placed.Add(child);
            }
        }

        foreach (var kind in map.characterDataSOs)
        {
            for (var zombie = pool.GetObjToPool(kind.name); zombie is not null; zombie = pool.GetObjToPool(kind.name))
            {
                zombie.Position = new Vector3(engine.Random.Range(-2.5f, 2.5f), engine.Random.Range(-1f, 4.8f), 0f);
                registry.AddEnemiesToDictionary(kind.name, zombie);
                placed.Add(zombie);
            }
        }

        return placed;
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
