using System.Globalization;
using Barricade.Bench.Render;

// Run: dotnet run -c Release --project bench/Barricade.Bench.Render (needs a display; build src/Barricade in the same configuration first for the first-frame figures).
// With --first-frame [--program PATH] [--pairs N] only the first presented frame is measured.
if (args.Length == 3 && args[0] == "--bare-first-frame")
{
    return FirstFrame.BareChild(args[1], double.Parse(args[2], CultureInfo.InvariantCulture));
}

// "real [ROUNDS] [FRAMES] [PNG]": only the real battle frame against its bare replay (3 rounds of 600 frames a side),
// the replayed frame written to PNG when given.
if (args.Length >= 1 && args[0] == "real")
{
    RealFrameBench.Run(
        args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3,
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600,
        args.Length > 3 ? args[3] : null);
    return 0;
}

// --first-frame [--program PATH] [--pairs N]: only the first presented frame, of PATH (a published build, say) against the bare window, N pairs (9).
if (args.Length > 0 && args[0] == "--first-frame")
{
    var only = Path.Combine(Path.GetTempPath(), "barricade-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
    Directory.CreateDirectory(only);
    var pairsAt = Array.IndexOf(args, "--pairs");
    var pairs = pairsAt > 0 && pairsAt + 1 < args.Length ? int.Parse(args[pairsAt + 1], CultureInfo.InvariantCulture) : 9;
    FirstFrame.Compare(ProgramPath(pairsAt > 0 ? [.. args[1..pairsAt], .. args[(pairsAt + 2)..]] : args[1..]), only, pairs);
    Directory.Delete(only, recursive: true);
    return 0;
}

Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
const int WarmUp = 60;
const int Measured = 600;
var folder = Path.Combine(Path.GetTempPath(), "barricade-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
var fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
BenchPictures.Write(folder);

var ours = OurBattle.Run(folder, fonts, WarmUp, Measured, throughRenderTarget: false);
var bare = BareBattle.Run(folder, fonts, WarmUp, Measured);
var throughTarget = OurBattle.Run(folder, fonts, WarmUp, Measured, throughRenderTarget: true);
Console.WriteLine($"battle scene: {BattleLayout.Zombies} animated zombies, {BattleLayout.Bullets} bullets, {BattleLayout.Effects * BattleLayout.ParticlesPerEffect} particles, {BattleLayout.Labels} labels; median of {Measured} frames");
Console.WriteLine($"  ours: {ours.MedianMs:F2} ms a frame ({ours.Quads} quads, {ours.TextureChanges} texture changes; logic {ours.LogicMs:F2} ms, drawing {ours.DrawMs:F2} ms; {ours.BytesPerFrame:F0} bytes allocated a frame)");
Console.WriteLine($"  bare raylib: {bare:F2} ms a frame");
Console.WriteLine($"  ratio: {ours.MedianMs / bare:F2} (target 1.3 or less)");
Console.WriteLine($"  ours through a render target: {throughTarget.MedianMs:F2} ms a frame, ratio {throughTarget.MedianMs / bare:F2}");
RealFrameBench.Run(rounds: 3, measured: 600);

FirstFrame.Compare(ProgramPath(args), folder, pairs: 7);
Directory.Delete(folder, recursive: true);
return 0;

static string ProgramPath(string[] args) => args.Length == 2 && args[0] == "--program" ? args[1] : FindProgram();

static string FindProgram()
{
    // bench/Barricade.Bench.Render/bin/<configuration>/net10.0/ -> the repository root, then the program's own output.
    var here = new DirectoryInfo(AppContext.BaseDirectory);
    var configuration = here.Parent?.Name ?? "Release";
    var root = here.Parent?.Parent?.Parent?.Parent?.Parent?.FullName ?? ".";
    return Path.Combine(root, "src", "Barricade", "bin", configuration, "net10.0", OperatingSystem.IsWindows() ? "barricade.exe" : "barricade");
}
