using System.Diagnostics;
using System.Globalization;
using Barricade;
using Barricade.Runtime.Diagnostics;
using Barricade.Simulate;

// Fights shipped battles under the battle watcher, in Release:
//   [BATTLES] [JOBS] [SEED]   BATTLES battles (3200: 50 rounds of every map, character, policy and speed 1x and 3x),
//                             on JOBS threads (the machine's processors), seeds from SEED (1) on.
// Prints the battles run and every kind of broken rule with its first battle; exits 1 when any broke.
var invariant = CultureInfo.InvariantCulture;
var battles = args.Length > 0 ? int.Parse(args[0], invariant) : 3200;
var jobs = args.Length > 1 ? int.Parse(args[1], invariant) : Environment.ProcessorCount;
var seed = args.Length > 2 ? ulong.Parse(args[2], invariant) : 1UL;

var problems = new MemoryLogSink();
var log = new Log();
log.AddSink(problems);
var content = GameStartup.LoadContent(log) ?? throw new InvalidOperationException("content/ has problems: " + string.Join("; ", problems.Errors));

var clock = Stopwatch.StartNew();
var fought = InvariantSearch.Run(content, battles, seed, jobs);
foreach (var line in InvariantSearch.Summary(fought))
{
    Console.WriteLine(line);
}

Console.WriteLine(string.Create(invariant, $"{clock.Elapsed.TotalSeconds:0.0} s on {jobs} threads, seeds from {seed}"));
return fought.Any(b => b.Result.Breach is not null) ? 1 : 0;
