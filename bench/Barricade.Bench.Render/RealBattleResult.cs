namespace Barricade.Bench.Render;

/// <summary>One run of our side of the real frame: its frame times, and per measured frame the median quads, texture changes, logic and drawing (milliseconds), and the benchmark's own upkeep.</summary>
internal sealed record RealBattleResult(string Map, int Zombies, FrameTimes Times, double Quads, double TextureChanges, double LogicMs, double DrawMs, double UpkeepMs);
