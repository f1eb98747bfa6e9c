namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>Window tests need an X display (CI starts Xvfb); without one they report themselves skipped.</summary>
internal static class Display
{
    public static void Require() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display (DISPLAY is unset): start Xvfb, e.g. `Xvfb :99 &` and DISPLAY=:99, to run the window tests.");
}
