using System.Runtime.CompilerServices;

// The program is tested from its own tests; the battle and render benchmarks measure the battle simulator and
// its bot, and the save-kill harness kills a simulated battle as its win is saved.
[assembly: InternalsVisibleTo("Barricade.Tests")]
[assembly: InternalsVisibleTo("Barricade.Bench.Battle")]
[assembly: InternalsVisibleTo("Barricade.Bench.Render")]
[assembly: InternalsVisibleTo("Barricade.Bench.SaveKill")]
