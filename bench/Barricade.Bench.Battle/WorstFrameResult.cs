namespace Barricade.Bench.Battle;

/// <summary>Figures of the worst-frame benchmark; times are milliseconds of logic per frame.</summary>
/// <param name="Load">How many pools' worth of zombies and how many times the extra bullets.</param>
/// <param name="Zombies">Zombies kept on the field.</param>
/// <param name="Kills">Zombies that died while measuring.</param>
/// <param name="Level">The player's level at the end.</param>
/// <param name="FramesAllocating">Measured frames that allocated anything.</param>
/// <param name="Collections">Collections of generations 0, 1 and 2 while measuring.</param>
/// <param name="QueriesMs">Median milliseconds of one frame's worth of the zombies' physics queries alone.</param>
/// <param name="LandedPerFrame">Extra bullets that hit a zombie (or ran out of life) in a frame, on average.</param>
/// <param name="RoutinesRunning">Timed routines running after a frame, on average.</param>
/// <param name="PausedFrames">Frames under the upgrade menu (the battle paused) between the measured ones.</param>
/// <param name="PausedBytes">What those frames allocated, in all.</param>
internal sealed record WorstFrameResult(
    string Map,
    int Load,
    int Zombies,
    int Kills,
    int Level,
    int Frames,
    double MedianMs,
    double P99Ms,
    double MaxMs,
    double BytesPerFrame,
    long MaxBytes,
    long FramesAllocating,
    int[] Collections,
    double QueriesMs,
    double LandedPerFrame,
    double RoutinesRunning,
    long PausedFrames,
    long PausedBytes);
