namespace Barricade.Simulate;

/// <summary>What `barricade simulate` was asked for; map and character are 1-based, as the home screens show them. Jobs 0: battles in turn, one random stream, progress carried.</summary>
internal sealed record SimulateOptions(int Map, int Character, int Battles, ulong Seed, string? DataDir, string? ContentDir = null, BotPolicy Policy = BotPolicy.Full, string? CsvPath = null, int Jobs = 0, PlayerModel Player = PlayerModel.Expert)
{
    public PlayerHabits Habits => PlayerHabits.Of(Player, Policy);
}
