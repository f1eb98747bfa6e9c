using System.Runtime.CompilerServices;

// The battle simulator is tested from the game's tests and measured by the battle benchmark.
[assembly: InternalsVisibleTo("Barricade.Game.Tests")]
[assembly: InternalsVisibleTo("Barricade.Bench.Battle")]
[assembly: InternalsVisibleTo("Barricade.Tests")]
