namespace Barricade;

/// <summary>What the command line asked of a windowed run.</summary>
internal sealed record PlayOptions(string? DataDir, ulong? Seed, bool Dev, string? ScreenshotPath, float ScreenshotAfterSeconds);
