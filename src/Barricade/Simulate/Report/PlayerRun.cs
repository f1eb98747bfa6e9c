namespace Barricade.Simulate.Report;

/// <summary>What the report fought for one player model: the matrix and one career per seed.</summary>
internal sealed record PlayerRun(PlayerModel Player, IReadOnlyList<MatrixBattle> Matrix, IReadOnlyList<CareerStep> Careers)
{
    /// <summary>Real seconds a player spends between two battles: the end screen, home, the next map.</summary>
    public const double SecondsBetweenBattles = 15;

    public string Name => Player.ToString().ToLowerInvariant();

    /// <summary>Each career's battles in order with the real minutes passed at the end of each, the seconds between battles counted.</summary>
    public IEnumerable<IReadOnlyList<(CareerStep Step, double Minutes)>> Timelines() =>
        Careers.GroupBy(s => s.Seed).OrderBy(g => g.Key).Select(career =>
        {
            var seconds = 0.0;
            var timeline = new List<(CareerStep, double)>();
            foreach (var step in career.OrderBy(s => s.Battle.Result.Number))
            {
                seconds += (timeline.Count == 0 ? 0 : SecondsBetweenBattles) + step.Battle.Result.RealSeconds;
                timeline.Add((step, seconds / 60));
            }

            return (IReadOnlyList<(CareerStep, double)>)timeline;
        });
}
