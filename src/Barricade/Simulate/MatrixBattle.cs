namespace Barricade.Simulate;

/// <summary>One battle of the matrix: map and character numbered from 1, the seed it was fought with.</summary>
internal sealed record MatrixBattle(int Map, int Character, ulong Seed, BattleResult Result, BattleMeasures Measures);
