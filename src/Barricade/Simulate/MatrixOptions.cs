namespace Barricade.Simulate;

/// <summary>
/// What `simulate --matrix` was asked for: every map with every character (or only those named,
/// numbered from 1), one battle from a fresh store for each seed from <see cref="FirstSeed"/> on,
/// <see cref="Jobs"/> battles side by side.
/// </summary>
internal sealed record MatrixOptions(int Seeds, ulong FirstSeed, BotPolicy Policy, int? Map = null, int? Character = null, string? ContentDir = null, int Jobs = 1, PlayerModel Player = PlayerModel.Expert);
