namespace Barricade.Simulate;

/// <summary>
/// What `barricade simulate` was asked for; map and character are 1-based, as the home screens show them. Jobs 0: battles
/// in turn, one random stream, progress carried. Check: a <see cref="Barricade.Game.Tools.BattleWatcher"/> watches every
/// frame. Speed: the fast-forward the battles are fought at, 1 to 3 game frames per real frame.
/// </summary>
internal sealed record SimulateOptions(int Map, int Character, int Battles, ulong Seed, string? DataDir, string? ContentDir = null, BotPolicy Policy = BotPolicy.Full, string? CsvPath = null, int Jobs = 0, PlayerModel Player = PlayerModel.Expert, bool Check = false, int Speed = 1)
{
    public PlayerHabits Habits => PlayerHabits.Of(Player, Policy);
}
