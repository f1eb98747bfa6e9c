namespace Barricade;

/// <summary>What the command line asked of a windowed run.</summary>
/// <param name="CrashAfterSeconds">Above 0: the window throws after that many seconds, to try the crash report.</param>
internal sealed record PlayOptions(string? DataDir, ulong? Seed, bool Dev, string? ScreenshotPath, float ScreenshotAfterSeconds, float CrashAfterSeconds = 0f, (int Width, int Height)? WindowSize = null);
