using System.Diagnostics;
using System.Globalization;

namespace Barricade.Bench.Battle;

/// <summary>
/// `simulate --jobs` against itself on one job: whole program runs of the same battles, one job and
/// then every core's worth, in turn (the order swapped every pair, so a machine that speeds up or
/// slows down weighs on both sides alike). Each pair gives the speed-up (wall time at one job over wall
/// time at N) and the processor time per battle at N jobs over that at one; the median of the pairs is
/// the figure, with the load average beside it, because on a shared machine other work takes cores.
/// </summary>
internal static class JobsScaling
{
    public static void Run(string program, int battles, int pairs, int jobs)
    {
        var invariant = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(invariant, $"simulate --map 1 --battles {battles}: --jobs 1 against --jobs {jobs}, {pairs} pairs in turn after one warm-up run each; program {program}"));
        Console.WriteLine($"  load average before: {LoadAverage()}");
        Time(program, battles, 1);
        Time(program, battles, jobs);
        var speedUps = new List<double>();
        var cpuRatios = new List<double>();
        var one = new List<(double Wall, double Cpu)>();
        var many = new List<(double Wall, double Cpu)>();
        for (var pair = 0; pair < pairs; pair++)
        {
            (double Wall, double Cpu) single, parallel;
            if (pair % 2 == 0)
            {
                single = Time(program, battles, 1);
                parallel = Time(program, battles, jobs);
            }
            else
            {
                parallel = Time(program, battles, jobs);
                single = Time(program, battles, 1);
            }

            one.Add(single);
            many.Add(parallel);
            speedUps.Add(single.Wall / parallel.Wall);
            cpuRatios.Add(parallel.Cpu / single.Cpu);
            Console.WriteLine(string.Create(invariant, $"  pair {pair + 1}: --jobs 1 {single.Wall:0.000} s wall, {single.Cpu:0.000} s processor; --jobs {jobs} {parallel.Wall:0.000} s wall, {parallel.Cpu:0.000} s processor; speed-up {speedUps[^1]:0.00}x, processor per battle {cpuRatios[^1]:0.000}x"));
        }

        Console.WriteLine(string.Create(invariant, $"  speed-up of --jobs {jobs} over --jobs 1: median {Median(speedUps):0.00}x (lowest {speedUps.Min():0.00}, highest {speedUps.Max():0.00})"));
        Console.WriteLine(string.Create(invariant, $"  processor time per battle at --jobs {jobs} over --jobs 1: median {Median(cpuRatios):0.000}x (lowest {cpuRatios.Min():0.000}, highest {cpuRatios.Max():0.000})"));
        Console.WriteLine(string.Create(invariant, $"  processor time per battle, whole process: --jobs 1 median {Median(one.Select(r => r.Cpu).ToList()) * 1000 / battles:0.00} ms, --jobs {jobs} median {Median(many.Select(r => r.Cpu).ToList()) * 1000 / battles:0.00} ms"));
        Console.WriteLine($"  load average after: {LoadAverage()}");
    }

    /// <summary>One whole run of the program: its wall time and the processor time the system charged it.</summary>
    private static (double Wall, double Cpu) Time(string program, int battles, int jobs)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "simulate", "--map", "1", "--battles", battles.ToString(CultureInfo.InvariantCulture), "--jobs", jobs.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        var cpuBefore = ChildTimes.Seconds();
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        var lines = 0;
        while (child.StandardOutput.ReadLine() is not null)
        {
            lines++;
        }

        child.WaitForExit();
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = ChildTimes.Seconds() - cpuBefore;

        // A line per battle and the summary: anything else is a run that did not fight them all.
        if (child.ExitCode != 0 || lines != battles + 1)
        {
            throw new InvalidOperationException($"'{program} {string.Join(' ', start.ArgumentList)}' exited with {child.ExitCode} after {lines} lines: {errors.Result.Trim()}");
        }

        return (wall, cpu);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
