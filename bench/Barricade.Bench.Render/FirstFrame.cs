using System.Diagnostics;
using System.Globalization;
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
/// (for example both with ReadyToRun) to compare like with like; each side's build is printed. Then
/// both run <see cref="HomeSeconds"/>: the program's screenshot is home at rest, and the time to the
/// first reading showing it is when home was shown; each side's resident memory is read until its screenshot.
/// </summary>
internal static class FirstFrame
{
    /// <summary>Seconds each side runs before the screenshot in the home runs: home at rest, as a player leaves it.</summary>
    private const int HomeSeconds = 10;

    /// <summary>The battle runs: the Battle button is clicked after <see cref="ClickAt"/> seconds, the screenshot taken after <see cref="BattleSeconds"/>.</summary>
    private const int BattleSeconds = 12;

    private const double ClickAt = 4;

    /// <summary>Home's Battle button, as a fraction of the window's width and height.</summary>
    private static readonly (double X, double Y) BattleButton = (0.5, 590.0 / 853.0);

    /// <summary>
    /// The bare child: a window, one frame with a line of text, then (for <paramref name="holdSeconds"/>) the
    /// same frame presented again at 60 frames a second, then the first frame's screenshot.
    /// </summary>
    public static int BareChild(string shotPath, double holdSeconds)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(480, 853, "Barricade");
        Rl.SetTargetFPS(60);
        Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        var held = Stopwatch.StartNew();
        while (held.Elapsed.TotalSeconds < holdSeconds)
        {
            Draw();
            Rl.EndDrawing();
        }

        Rl.ExportImage(image, shotPath);
        Rl.UnloadImage(image);
        Rl.CloseWindow();
        return 0;

        static void Draw()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(31, 33, 38, 255));
            Rl.DrawText("BARRICADE", 100, 300, 48, Color.Gold);
        }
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
            bare.Add(Watch(screen, self, ["--bare-first-frame", shot, "0"], shot).Seconds);
            ours.Add(Watch(screen, program, ["--screenshot", shot, "--after", "0", "--data-dir", Path.Combine(folder, "data")], shot).Seconds);
            ratios.Add(ours[^1] / bare[^1]);
        }

        Console.WriteLine($"first presented frame, {pairs} pairs alternated: program {Median(ours):F3} s, bare raylib window {Median(bare):F3} s; ratio pair by pair median {Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2}; target 1.3 or less)");

        // Home: the program's screenshot after HomeSeconds is the home screen at rest, and the first
        // reading that shows it is when home was shown; memory is read just before each side's screenshot.
        var home = new List<double>();
        var homeRatios = new List<double>();
        var ourMemory = new List<double>();
        var bareMemory = new List<double>();
        var memoryRatios = new List<double>();
        var seconds = HomeSeconds.ToString(CultureInfo.InvariantCulture);
        for (var pair = 0; pair < pairs; pair++)
        {
            var bareSide = Watch(screen, self, ["--bare-first-frame", shot, seconds], shot);
            var ourSide = Watch(screen, program, ["--screenshot", shot, "--after", seconds, "--data-dir", Path.Combine(folder, "data")], shot);
            home.Add(ourSide.Seconds);
            homeRatios.Add(ourSide.Seconds / bareSide.Seconds);
            ourMemory.Add(ourSide.ResidentMb);
            bareMemory.Add(bareSide.ResidentMb);
            memoryRatios.Add(ourSide.ResidentMb / bareSide.ResidentMb);
        }

        // A battle: home's Battle button clicked once home is up, memory read just before the screenshot.
        File.Copy(shot, Path.Combine(folder, "home.png"), overwrite: true);
        var (homeWidth, homeHeight) = PictureSize(shot);
        var button = ((int)(screen.Width / 2 + ((BattleButton.X - 0.5) * homeWidth)), (int)(screen.Height / 2 + ((BattleButton.Y - 0.5) * homeHeight)));
        var battleMemory = new List<double>();
        var battleRatios = new List<double>();
        seconds = BattleSeconds.ToString(CultureInfo.InvariantCulture);
        for (var pair = 0; pair < pairs; pair++)
        {
            var bareSide = Watch(screen, self, ["--bare-first-frame", shot, seconds], shot);
            var ourSide = Watch(screen, program, ["--screenshot", shot, "--after", seconds, "--data-dir", Path.Combine(folder, "data")], shot, (ClickAt, button.Item1, button.Item2));
            if (File.ReadAllBytes(shot).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, "home.png"))))
            {
                throw new InvalidOperationException("The click on home's Battle button started no battle: the last screenshot is home.");
            }

            battleMemory.Add(ourSide.ResidentMb);
            battleRatios.Add(ourSide.ResidentMb / bareSide.ResidentMb);
        }

        Console.WriteLine($"home screen shown, {pairs} pairs alternated: program {Median(home):F3} s from its start; ratio to the bare window's first frame, pair by pair median {Median(homeRatios):F2} (min {homeRatios.Min():F2}, max {homeRatios.Max():F2}; target 2 or less)");
        Console.WriteLine($"resident memory after {HomeSeconds} s: program on home {Median(ourMemory):F0} MB, bare raylib window {Median(bareMemory):F0} MB; ratio pair by pair median {Median(memoryRatios):F2} (min {memoryRatios.Min():F2}, max {memoryRatios.Max():F2}; target 1.5 or less)");
        Console.WriteLine($"resident memory in a battle ({BattleSeconds - ClickAt:0} s after its button, map 1): program {Median(battleMemory):F0} MB; ratio to the bare window after {BattleSeconds} s, pair by pair median {Median(battleRatios):F2} (min {battleRatios.Min():F2}, max {battleRatios.Max():F2}; target 2 or less)");
        Console.WriteLine($"  program: {Describe(program)}");
        Console.WriteLine($"  bare window: {Describe(self)}");
    }

    private static (int Width, int Height) PictureSize(string path)
    {
        var image = Rl.LoadImage(path);
        try
        {
            return (image.Width, image.Height);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Seconds from starting the process to the first reading of the screen that shows the frame of its
    /// screenshot, and its resident memory (MB) as last read before the screenshot was written.
    /// </summary>
    private static (double Seconds, double ResidentMb) Watch(ScreenWatch screen, string fileName, string[] arguments, string shotPath, (double Seconds, int X, int Y)? click = null)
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
        var resident = 0L;
        var clickedRun = click is not null;
        while (!process.HasExited)
        {
            if (click is { } due && clock.Elapsed.TotalSeconds >= due.Seconds)
            {
                screen.Click(due.X, due.Y);
                click = null;
            }

            if (!File.Exists(shotPath) && ResidentBytes(process.Id) is { } bytes)
            {
                resident = bytes;
            }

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

        // A run that clicked is into a battle, whose frame moves: only its memory counts.
        if (clickedRun)
        {
            return (double.NaN, resident / 1e6);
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
                return (seconds, resident / 1e6);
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

    /// <summary>The process's resident set (VmRSS of /proc), or null once it is gone.</summary>
    private static long? ResidentBytes(int processId)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{processId}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
