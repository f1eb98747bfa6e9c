using Barricade.Game.Framework;
using Barricade.Game.Scenes.Battle;

namespace Barricade.Game.Tools;

/// <summary>
/// The game seconds by which a battle must have reached its end screen, worked out from the map's
/// content. A battle still going past it is a fault: something walks or waits where nothing should.
/// </summary>
public static class BattleBound
{
    /// <summary>Strikes of a zombie at the barrier come every attackSpeed + 0.9 s (wind-up 0.8, after 0.1).</summary>
    private const float StrikeOverhead = 0.9f;

    /// <summary>
    /// Seconds of slack on top of what the content gives: the win trigger's second, the frames a strike
    /// lands late by, the field cleared of ordinary zombies the boss overtook.
    /// </summary>
    public const double Slack = 30;

    /// <summary>
    /// <list type="bullet">
    /// <item>Spawning: every ordinary zombie placed at the map's first interval (the interval only shrinks).</item>
    /// <item>The walk: the slowest of the map's kinds and its boss, from the spawn line to where its ray meets the barrier.</item>
    /// <item>The margin: once everything has come, the last zombie standing, of the kind that strikes the
    /// barrier slowest, brings it down alone twice (once more after a paid revival) from
    /// <paramref name="barrierMaxHealth"/>, the barrier's highest health so far with its upgrades; any other
    /// zombie striking with it, or a shooter killing it, only ends the battle sooner. Then <see cref="Slack"/>.</item>
    /// </list>
    /// </summary>
    /// <param name="barrierTop">World y of the barrier collider's top edge.</param>
    public static double Seconds(MapDataSO map, float barrierMaxHealth, float barrierTop)
    {
        var spawning = (double)map.amountSpawn * map.timeSpawn;
        var walk = 0.0;
        var slowestStrikes = double.PositiveInfinity;
        foreach (var kind in (ReadOnlySpan<CharacterDataSO?>)[.. map.characterDataSOs, map.bossDataSO])
        {
            if (kind is null)
            {
                continue;
            }

            walk = Math.Max(walk, WalkSeconds(kind, barrierTop));
            slowestStrikes = Math.Min(slowestStrikes, kind.damage / (kind.attackSpeed + StrikeOverhead));
        }

        var margin = slowestStrikes > 0 ? 2.0 * barrierMaxHealth / slowestStrikes : double.PositiveInfinity;
        return spawning + walk + margin + Slack;
    }

    private static double WalkSeconds(CharacterDataSO kind, float barrierTop)
    {
        var distance = BattleField.SpawnY - (barrierTop + kind.rangeShoot);
        return kind.moveSpeed > 0 ? Math.Max(0, distance) / kind.moveSpeed : double.PositiveInfinity;
    }
}
