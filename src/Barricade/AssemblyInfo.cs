using System.Runtime.CompilerServices;

// The program is tested from its own tests and the battle simulator measured by the battle benchmark.
[assembly: InternalsVisibleTo("Barricade.Tests")]
[assembly: InternalsVisibleTo("Barricade.Bench.Battle")]
