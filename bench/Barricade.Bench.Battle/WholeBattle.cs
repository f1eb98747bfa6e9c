using System.Diagnostics;
using Barricade.Game.Content;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Simulate;

namespace Barricade.Bench.Battle;

/// <summary>Whole simulated battles on one map with the simulator's bot, at 60 frames per game second: game time over wall time.</summary>
internal static class WholeBattle
{
    public static (double GameSeconds, double WallSeconds, long Frames, string Line) Run(GameContent content, int map, ulong seed)
    {
        var engine = new Engine(new SilentAudioOutput()) { Random = new SeededRandom(seed) };
        var simulator = new BattleSimulator(engine, content, new SimulateOptions(map, 1, 1, seed, null));
        var framesBefore = engine.Time.FrameCount;
        var start = Stopwatch.GetTimestamp();
        var result = simulator.Fight(1);
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var frames = engine.Time.FrameCount - framesBefore;
        engine.Shutdown();
        return (result.GameSeconds, wall, frames, result.Line(BotPolicy.Full));
    }
}
