using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>
/// Time from starting a process to its first presented frame, seen from outside: each child writes
/// a screenshot of its first frame, and the time is taken when that file appears.
/// </summary>
internal static class FirstFrame
{
    /// <summary>The bare child: a window, one frame with a line of text, its screenshot.</summary>
    public static int BareChild(string shotPath)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(480, 853, "Barricade");
        Rl.BeginDrawing();
        Rl.ClearBackground(new Color(31, 33, 38, 255));
        Rl.DrawText("BARRICADE", 100, 300, 48, Color.Gold);
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Rl.ExportImage(image, shotPath);
        Rl.UnloadImage(image);
        Rl.EndDrawing();
        Rl.CloseWindow();
        return 0;
    }

    /// <summary>Median seconds from start to the screenshot's appearance over <paramref name="runs"/> runs.</summary>
    public static double Measure(string fileName, string arguments, string shotPath, int runs)
    {
        var seconds = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            File.Delete(shotPath);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(new ProcessStartInfo(fileName, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            while (!File.Exists(shotPath) && !process.HasExited)
            {
                Thread.Sleep(1);
            }

            seconds.Add(clock.Elapsed.TotalSeconds);
            process.WaitForExit();
        }

        seconds.Sort();
        return seconds[seconds.Count / 2];
    }
}
