namespace Barricade.Bench.Battle;

/// <summary>Figures of the worst-frame benchmark.</summary>
/// <param name="Kills">Zombies that died while measuring (none: the bullets do no damage).</param>
/// <param name="QuietBytesPerFrame">Bytes a frame allocates on the same field once no bullet flies.</param>
/// <param name="QuietMedianMs">Median logic milliseconds of those frames.</param>
/// <param name="QueriesMs">Median milliseconds of one frame's worth of the zombies' physics queries alone.</param>
/// <param name="LandedPerFrame">Bullets that hit a zombie (or ran out of life) in a frame, on average.</param>
/// <param name="RoutinesRunning">Timed routines running after a frame, on average.</param>
internal sealed record WorstFrameResult(
    string Map,
    int Zombies,
    int Kills,
    int Bullets,
    double MedianMs,
    double P90Ms,
    double BytesPerFrame,
    long MaxBytes,
    double QuietBytesPerFrame,
    double QuietMedianMs,
    double QueriesMs,
    double LandedPerFrame,
    double RoutinesRunning);
