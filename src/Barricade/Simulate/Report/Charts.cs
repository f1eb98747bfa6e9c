using ScottPlot;

namespace Barricade.Simulate.Report;

/// <summary>The report's charts, drawn with ScottPlot in the game's bundled font so that they look the same on every machine.</summary>
internal static class Charts
{
    private const string FontName = "DejaVu Sans";

    /// <summary>Wins as a share of the battles of each cell: maps down, characters across, each cell labelled "wins/battles".</summary>
    public static void WinRate(string path, IReadOnlyList<MatrixBattle> battles, IReadOnlyList<string> maps, IReadOnlyList<string> characters, string fontFile, string title = "Battles won, by map and character (fresh store, first try)")
    {
        var plot = NewPlot(fontFile);
        var rates = new double[maps.Count, characters.Count];
        for (var m = 0; m < maps.Count; m++)
        {
            for (var c = 0; c < characters.Count; c++)
            {
                var cell = battles.Where(b => b.Map == m + 1 && b.Character == c + 1).ToList();
                rates[m, c] = cell.Count == 0 ? double.NaN : (double)cell.Count(b => b.Result.Won) / cell.Count;
                var label = plot.Add.Text($"{cell.Count(b => b.Result.Won)}/{cell.Count}", c, maps.Count - 1 - m);
                label.LabelFontSize = 22;
                label.LabelBold = true;
                label.LabelAlignment = Alignment.MiddleCenter;
                label.LabelFontColor = rates[m, c] > 0.6 ? Colors.Black : Colors.White;
            }
        }

        var map = plot.Add.Heatmap(rates);
        map.Colormap = new ScottPlot.Colormaps.Viridis();
        map.ManualRange = new ScottPlot.Range(0, 1);
        map.CellAlignment = Alignment.MiddleCenter;
        plot.MoveToBack(map);
        plot.Add.ColorBar(map).Label = "share of battles won";
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, characters.Count).Select(i => (double)i)], [.. characters]);
        plot.Axes.Left.SetTicks([.. Enumerable.Range(0, maps.Count).Select(i => (double)(maps.Count - 1 - i))], [.. maps.Select((name, i) => $"{i + 1} {name}")]);
        plot.Title(title);
        plot.SavePng(path, 900, 600);
    }

    /// <summary>The barrier's health over game time, one line per battle.</summary>
    public static void BarrierHealth(string path, string title, IEnumerable<(string Label, IReadOnlyList<BarrierSample> Trace)> battles, string fontFile)
    {
        var plot = NewPlot(fontFile);
        var end = 0.0;
        foreach (var (label, trace) in battles)
        {
            end = Math.Max(end, trace[^1].GameSeconds);
            var line = plot.Add.Scatter(trace.Select(s => s.GameSeconds).ToArray(), trace.Select(s => s.Health * 100).ToArray());
            line.LegendText = label;
            line.MarkerSize = 0;
            line.LineWidth = 2;
        }

        plot.Axes.SetLimitsY(0, 105);
        plot.Axes.SetLimitsX(0, end * 1.02);
        plot.XLabel("game seconds");
        plot.YLabel("barrier health, % of its maximum");
        plot.Title(title);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(path, 900, 500);
    }

    /// <summary>The careers by battle: median coins in the wallet after each battle, and median maps open and characters owned.</summary>
    public static void Career(string path, IReadOnlyList<CareerStep> steps, string fontFile)
    {
        var plot = NewPlot(fontFile);
        var byBattle = steps.GroupBy(s => s.Battle.Result.Number).OrderBy(g => g.Key).ToList();
        var battles = byBattle.Select(g => (double)g.Key).ToArray();
        double[] Median(Func<CareerStep, int> value) => [.. byBattle.Select(g => Statistics.Median(g.Select(s => (double)value(s))))];

        var coins = plot.Add.Scatter(battles, Median(s => s.CoinsAfter));
        coins.LegendText = "coins after the battle";
        coins.LineWidth = 2;
        coins.MarkerSize = 4;
        foreach (var (label, value) in new (string, Func<CareerStep, int>)[] { ("maps open", s => s.MapsOpen), ("characters owned", s => s.CharactersOwned) })
        {
            var line = plot.Add.Scatter(battles, Median(value));
            line.LegendText = label;
            line.LineWidth = 3;
            line.MarkerSize = 0;
            line.ConnectStyle = ConnectStyle.StepHorizontal;
            line.Axes.YAxis = plot.Axes.Right;
        }

        var seeds = steps.Select(s => s.Seed).Distinct().Count();
        plot.Title($"Career from a fresh store, median of {seeds} seeds");
        plot.XLabel("battles fought");
        plot.YLabel("coins");
        plot.Axes.Right.Label.Text = "maps open, characters owned";
        plot.Axes.SetLimitsY(0, 4.5, plot.Axes.Right);
        plot.Axes.SetLimitsX(0.5, battles.Length + 0.5);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 900, 500);
    }

    /// <summary>
    /// Each player's careers over real time: the median over seeds of the maps open at each half
    /// minute, a line per player, so the three ramps read side by side; the step above the last map
    /// is its first win, the campaign done.
    /// </summary>
    public static void CareersByPlayer(string path, IReadOnlyList<PlayerRun> runs, int maps, string fontFile)
    {
        var plot = NewPlot(fontFile);
        var end = 0.0;
        foreach (var run in runs)
        {
            var timelines = run.Timelines().ToList();
            var last = timelines.Max(t => t[^1].Minutes);
            end = Math.Max(end, last);
            var times = Enumerable.Range(0, (int)Math.Ceiling(last * 2) + 1).Select(i => i / 2.0).ToArray();
            var open = times.Select(minute => Statistics.Median(timelines.Select(t => (double)OpenAt(t, minute, maps)))).ToArray();
            var line = plot.Add.Scatter(times, open);
            line.LegendText = $"{run.Name}, median of {timelines.Count} careers";
            line.LineWidth = 3;
            line.MarkerSize = 0;
            line.ConnectStyle = ConnectStyle.StepHorizontal;
        }

        plot.Title("Maps opened over real minutes, by player (15 s between battles)");
        plot.XLabel("real minutes from a fresh store");
        plot.YLabel("maps open");
        plot.Axes.Left.SetTicks([.. Enumerable.Range(1, maps + 1).Select(i => (double)i)], [.. Enumerable.Range(1, maps).Select(i => $"{i}"), $"{maps} won"]);
        plot.Axes.SetLimitsY(0.5, maps + 1.5);
        plot.Axes.SetLimitsX(0, end * 1.02);
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(path, 900, 500);
    }

    /// <summary>Maps open once <paramref name="minute"/> real minutes have passed, as after the last battle ended by then (1 before any); one more once the last map was won.</summary>
    private static int OpenAt(IReadOnlyList<(CareerStep Step, double Minutes)> timeline, double minute, int maps)
    {
        var open = 1;
        var done = false;
        foreach (var (step, minutes) in timeline)
        {
            if (minutes > minute)
            {
                break;
            }

            open = step.MapsOpen;
            done |= step.Battle.Map == maps && step.Battle.Result.Won;
        }

        return open + (done ? 1 : 0);
    }

    private static Plot NewPlot(string fontFile)
    {
        Fonts.AddFontFile(FontName, fontFile);
        var plot = new Plot();
        plot.Font.Set(FontName);
        return plot;
    }
}
