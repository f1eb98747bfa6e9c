using System.Diagnostics;
using System.Numerics;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;

namespace Barricade.Bench.Battle;

/// <summary>
/// The physics part of a zombie frame on its own: for every zombie, the overlap cast against the
/// projectile layer and the downward ray against the barrier layer that its components make each frame,
/// repeated against the field as it stands. Median milliseconds for one frame's worth of queries.
/// </summary>
internal static class QueryShare
{
    public static double MedianMs(Engine engine, IReadOnlyList<SceneObject> zombies, float circleRadius, float rayLength, int repeats)
    {
        var times = new double[repeats];
        var down = new Vector2(0f, -1f);
        var hits = 0;
        for (var r = 0; r < repeats; r++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < zombies.Count; i++)
            {
                var p = zombies[i].Position;
                var origin = new Vector2(p.X, p.Y);
                hits += engine.Physics.CircleCast(origin, circleRadius, down, 0f, BattleLayers.ProjectileMask).Object is null ? 0 : 1;
                hits += engine.Physics.Raycast(origin, down, rayLength, BattleLayers.BarrierMask).Object is null ? 0 : 1;
            }

            times[r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        GC.KeepAlive(hits);
        Array.Sort(times);
        return times[repeats / 2];
    }
}
