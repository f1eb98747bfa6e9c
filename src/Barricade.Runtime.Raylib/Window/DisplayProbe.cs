namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// On Linux, tells whether an X display is there before raylib tries to open a window on it:
/// raylib 5.5 goes on after a failed start and crashes the process, so the program checks first
/// and exits with an error line instead. Anywhere else it says yes.
/// </summary>
public static class DisplayProbe
{
    public static bool Available(Func<string, string?> getEnvironment, Func<string, bool> socketExists)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var display = getEnvironment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return false;
        }

        // A local display ":N" (or ":N.S") listens on /tmp/.X11-unix/XN; a remote one cannot be checked here.
        if (display[0] != ':')
        {
            return true;
        }

        var number = display[1..].Split('.')[0];
        return number.Length > 0 && socketExists($"/tmp/.X11-unix/X{number}");
    }

    public static bool Available() => Available(Environment.GetEnvironmentVariable, File.Exists);
}
