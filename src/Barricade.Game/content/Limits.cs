namespace Barricade.Game.Content;

/// <summary>
/// The ranges the checker holds numbers to: far beyond any tuning a designer tries, yet short of the
/// values that hang a battle or make it endless (pools of millions, a range too short to ever hit,
/// an experience so large that subtracting a level no longer changes it). The messages give them.
/// </summary>
internal static class Limits
{
    /// <summary>Pool sizes, magazine, points and levels.</summary>
    public const int MaxCount = 10_000;

    /// <summary>Zombies a map sends.</summary>
    public const int MaxSpawn = 100_000;

    public const int MaxPrice = 1_000_000_000;

    /// <summary>Health, damage and their upgrades.</summary>
    public const float MinAmount = 0.001f;

    public const float MaxAmount = 1_000_000_000f;

    public const float MaxExperience = 1_000_000f;

    /// <summary>Times, countdowns and intervals, in seconds: up to an hour (0 too, where a field takes 0 for "at once").</summary>
    public const float MinSeconds = 0.01f;

    public const float MaxSeconds = 3600f;

    /// <summary>Speeds in world units per second (the field is 10 units tall).</summary>
    public const float MinSpeed = 0.001f;

    public const float MaxSpeed = 10_000f;

    /// <summary>Turning speed in degrees per second.</summary>
    public const float MaxTurn = 100_000f;

    /// <summary>Radii and ranges in world units.</summary>
    public const float MinSize = 0.01f;

    public const float MaxSize = 100f;

    /// <summary>The shortest reach of a shooter that can still hit a zombie at the barrier before it.</summary>
    public const float MinReach = 1f;
}
