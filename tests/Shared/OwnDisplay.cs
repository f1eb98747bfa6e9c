using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Barricade.TestSupport;

/// <summary>
/// Gives a test project's windows an X display of their own when BARRICADE_OWN_DISPLAY is 1, as CI
/// sets it. Test projects run side by side, and on one shared display their windows open at the same
/// place, cover each other and take each other's pointer, so a hover or a screen reading in one
/// project failed now and then under the other's window.
/// </summary>
internal static class OwnDisplay
{
    private static Process? server;

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "A test assembly: its display must be set before any test opens a window.")]
    internal static void Start()
    {
        if (Environment.GetEnvironmentVariable("BARRICADE_OWN_DISPLAY") != "1" || OperatingSystem.IsWindows() || FindOnPath("Xvfb") is not { } xvfb)
        {
            return;
        }

        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        server = Process.Start(start);
        if (server is null)
        {
            return;
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();

        // Xvfb writes the display's number once it takes clients.
        var number = server.StandardOutput.ReadLine()?.Trim();
        if (string.IsNullOrEmpty(number) || !number.All(char.IsAsciiDigit))
        {
            Stop();
            return;
        }

        // The managed copy for child processes, the C library's for raylib in this process.
        Environment.SetEnvironmentVariable("DISPLAY", ":" + number);
        _ = SetNative("DISPLAY", ":" + number, 1);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    private static void Stop()
    {
        try
        {
            server?.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        server?.Dispose();
        server = null;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNative([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
