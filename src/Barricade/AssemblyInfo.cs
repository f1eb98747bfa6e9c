using System.Runtime.CompilerServices;

// The program is tested from its own tests; the battle and render benchmarks measure the battle simulator and
// its bot, the save-kill harness kills a simulated battle as its win is saved, and the invariants search
// fights its battles under the battle watcher.
[assembly: InternalsVisibleTo("Barricade.Tests")]
[assembly: InternalsVisibleTo("Barricade.Bench.Battle")]
[assembly: InternalsVisibleTo("Barricade.Bench.Render")]
[assembly: InternalsVisibleTo("Barricade.Bench.SaveKill")]
[assembly: InternalsVisibleTo("Barricade.Bench.Invariants")]
