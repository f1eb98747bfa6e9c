namespace Barricade.Simulate.Report;

/// <summary>One battle of a report's career and where the career stood after it: coins in the wallet, maps open, characters owned.</summary>
internal sealed record CareerStep(ulong Seed, CareerBattle Battle, int CoinsAfter, int MapsOpen, int CharactersOwned);
