namespace Barricade.Simulate;

/// <summary>What `simulate --career` was asked for: battles fought from a fresh store through the home screens.</summary>
internal sealed record CareerOptions(int Battles, ulong Seed, BotPolicy Policy, string? ContentDir = null, PlayerModel Player = PlayerModel.Expert);
