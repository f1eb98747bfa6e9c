using Barricade.Game.Enemies;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// An overlay's hold on the statistics' hits: taken up when the overlay starts, let go when it is
/// destroyed. Without statistics (a small fixture) no hit comes.
/// </summary>
internal sealed class StatisticsHits(Action<EnemiesStats, float> onHit)
{
    private BattleStatistics? statistics;

    public void Follow(Engine engine)
    {
        statistics = engine.Instance<BattleStatistics>();
        if (statistics is not null)
        {
            statistics.OnDamageDealt += onHit;
        }
    }

    public void Stop()
    {
        if (statistics is not null)
        {
            statistics.OnDamageDealt -= onHit;
            statistics = null;
        }
    }
}
