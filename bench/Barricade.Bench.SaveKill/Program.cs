using System.Diagnostics;
using System.Globalization;
using Barricade.Bench.SaveKill;

// `write DIR`: the child that saves until killed. `damage [CASES]`: damaged progress files
// opened beside a good backup (default 5000). `wins [ROUNDS]`: a won battle killed before and after
// every rename of its save (default 10 rounds). Otherwise: `[KILLS] [PARALLEL]` kills in PARALLEL
// folders at once (default 2000 over 8), then the tally of what the files showed.
if (args.Length == 2 && args[0] == "write")
{
    return SaveWriter.Run(args[1]);
}

if (args.Length == 5 && args[0] == "win")
{
    return WinWriter.Run(args[1], args[2], int.Parse(args[3], CultureInfo.InvariantCulture), args[4] == "after");
}

if (args.Length >= 1 && args[0] == "wins")
{
    var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
    var folder = Directory.CreateTempSubdirectory("barricade-wins-").FullName;
    var watch = Stopwatch.StartNew();
    var wins = WinKillHarness.Run(folder, Barricade.Game.Content.ContentLoader.DefaultContentDir, rounds);
    Console.WriteLine($"win kill: {wins} in {watch.Elapsed.TotalSeconds:0.0} s");
    Directory.Delete(folder, recursive: true);
    return wins.Clean ? 0 : 1;
}

if (args.Length >= 1 && args[0] == "damage")
{
    var cases = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5000;
    var folder = Directory.CreateTempSubdirectory("barricade-damage-").FullName;
    var damage = DamageHarness.Run(folder, cases, seed: 8);
    Console.WriteLine($"save damage: {damage}");
    Directory.Delete(folder, recursive: true);
    return damage.Clean ? 0 : 1;
}

var kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
var parallel = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8;
var root = Directory.CreateTempSubdirectory("barricade-kill-").FullName;
var clock = Stopwatch.StartNew();
var tallies = new KillTally[parallel];
Parallel.For(0, parallel, lane =>
{
    var folder = Path.Combine(root, $"lane{lane}");
    Directory.CreateDirectory(folder);
    var share = (kills / parallel) + (lane < kills % parallel ? 1 : 0);
    tallies[lane] = KillHarness.Run(folder, share, seed: 1000 + lane);
});

var total = tallies.Aggregate(new KillTally(), (a, b) => a + b);
Console.WriteLine($"save kill: {total} in {clock.Elapsed.TotalSeconds:0.0} s");
Directory.Delete(root, recursive: true);
return total.Clean ? 0 : 1;
