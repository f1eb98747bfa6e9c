using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Bench.Battle;

/// <summary>The content copied beside the benchmark, loaded as the program loads it (with the battle's own templates).</summary>
internal static class ShippedContent
{
    public static GameContent Load()
    {
        var problems = new MemoryLogSink();
        var log = new Log();
        log.AddSink(problems);
        return GameStartup.LoadContent(log) ?? throw new InvalidOperationException("content/ has problems: " + string.Join("; ", problems.Errors));
    }

    /// <summary>The index of the map whose zombie pools hold the most zombies (the busiest field).</summary>
    public static int BusiestMap(GameContent content)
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
}
