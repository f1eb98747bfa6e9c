using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>
/// Time from starting a process to its first presented frame, seen from outside: the screen is read
/// every millisecond while the child runs, and the time is that of the first reading that shows the
/// child's first frame, which the child writes as a screenshot afterwards (its pixels read before
/// presenting, the file encoded after, so the proof costs neither side time on screen). The bare
/// child is this benchmark itself: a raylib window drawing a line of text. Publish both the same way
/// (for example both with ReadyToRun) to compare like with like; each side's build is printed.
/// </summary>
internal static class FirstFrame
{
    /// <summary>The bare child: a window, one frame with a line of text, its screenshot (written once the frame is presented).</summary>
    public static int BareChild(string shotPath)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(480, 853, "Barricade");
        Rl.BeginDrawing();
        Rl.ClearBackground(new Color(31, 33, 38, 255));
        Rl.DrawText("BARRICADE", 100, 300, 48, Color.Gold);
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        Rl.ExportImage(image, shotPath);
        Rl.UnloadImage(image);
        Rl.CloseWindow();
        return 0;
    }

    /// <summary>
    /// The program against the bare child, <paramref name="pairs"/> times each, alternated A B A B so
    /// a drifting machine weighs on both; prints the medians, the ratio pair by pair, and what each side runs.
    /// </summary>
    public static void Compare(string program, string folder, int pairs)
    {
        var self = Environment.ProcessPath!;
        var shot = Path.Combine(folder, "first.png");
        if (!File.Exists(program))
        {
            Console.WriteLine($"first presented frame: program not found at {program} (build src/Barricade, or pass --program PATH)");
            return;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        using var screen = ScreenWatch.Open();
        if (screen is null)
        {
            Console.WriteLine("first presented frame: cannot read the X screen (is DISPLAY set?)");
            return;
        }

        var ours = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        for (var pair = 0; pair < pairs; pair++)
        {
            bare.Add(Time(screen, self, ["--bare-first-frame", shot], shot));
            ours.Add(Time(screen, program, ["--screenshot", shot, "--after", "0", "--data-dir", Path.Combine(folder, "data")], shot));
            ratios.Add(ours[^1] / bare[^1]);
        }

        Console.WriteLine($"first presented frame, {pairs} pairs alternated: program {Median(ours):F3} s, bare raylib window {Median(bare):F3} s; ratio pair by pair median {Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2}; target 1.3 or less)");
        Console.WriteLine($"  program: {Describe(program)}");
        Console.WriteLine($"  bare window: {Describe(self)}");
    }

    /// <summary>Seconds from starting the process to the first reading of the screen that shows the frame of its screenshot.</summary>
    private static double Time(ScreenWatch screen, string fileName, string[] arguments, string shotPath)
    {
        File.Delete(shotPath);
        var start = new ProcessStartInfo(fileName) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Only the readings that differ from the one before are kept: a handful a run.
        var before = screen.Read();
        var readings = new List<(double Seconds, uint[] Column, uint[] Row)>();
        var last = before;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        while (!process.HasExited)
        {
            var now = screen.Read();
            var seconds = clock.Elapsed.TotalSeconds;
            if (!now.Column.AsSpan().SequenceEqual(last.Column) || !now.Row.AsSpan().SequenceEqual(last.Row))
            {
                readings.Add((seconds, now.Column, now.Row));
                last = now;
            }

            Thread.Sleep(1);
        }

        process.WaitForExit();
        if (!File.Exists(shotPath))
        {
            throw new InvalidOperationException($"{fileName} exited ({process.ExitCode}) without its screenshot: {errors.Result.Trim()}");
        }

        var frame = ShotLines.Read(shotPath, screen.Width, screen.Height);
        if (frame.Matches(before.Column, before.Row))
        {
            throw new InvalidOperationException($"{fileName}: the screen showed its first frame before it started (a window left open?)");
        }

        foreach (var (seconds, column, row) in readings)
        {
            if (frame.Matches(column, row))
            {
                return seconds;
            }
        }

        throw new InvalidOperationException($"{fileName}: its first frame was never seen on screen (is its window centred on the screen?)");
    }

    /// <summary>Where a side's program is, whether its code is precompiled (ReadyToRun) and its compilation tiers, so like is compared with like.</summary>
    private static string Describe(string host)
    {
        var stem = host.EndsWith(".exe", StringComparison.OrdinalIgnoreCase) ? host[..^4] : host;
        var assembly = stem + ".dll";
        var config = stem + ".runtimeconfig.json";
        var readyToRun = false;
        if (File.Exists(assembly))
        {
            using var reader = new PEReader(File.OpenRead(assembly));
            readyToRun = reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }

        var profiling = File.Exists(config) && File.ReadAllText(config).Contains("\"System.Runtime.TieredPGO\": false", StringComparison.Ordinal) ? "off" : "on";
        return $"{assembly}: {(readyToRun ? "ReadyToRun" : "compiled as it runs (no ReadyToRun)")}, profiling tier {profiling}";
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
