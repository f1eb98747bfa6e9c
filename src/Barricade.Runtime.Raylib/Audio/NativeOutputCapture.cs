using System.Runtime.InteropServices;
using System.Text;

namespace Barricade.Runtime.Raylib.Audio;

/// <summary>
/// Runs a call into native code with the process's standard output and error pointed at a
/// temporary file, and hands back what the native libraries printed there. The sound libraries
/// print pages of their own complaints when no sound server answers; the player's terminal should
/// show our one line, and the log file theirs. Only on Linux and macOS; elsewhere the call just runs.
/// </summary>
internal static partial class NativeOutputCapture
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;

    public static string Run(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            call();
            return string.Empty;
        }

        var path = Path.Combine(Path.GetTempPath(), $"barricade-native-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        using (var capture = File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite, FileOptions.DeleteOnClose))
        {
            Console.Out.Flush();
            Console.Error.Flush();
            var savedOutput = Dup(StandardOutput);
            var savedError = Dup(StandardError);
            if (savedOutput < 0 || savedError < 0)
            {
                Close(savedOutput);
                Close(savedError);
                call();
                return string.Empty;
            }

            var fd = (int)capture.DangerousGetHandle();
            var redirected = Dup2(fd, StandardOutput) >= 0 && Dup2(fd, StandardError) >= 0;
            try
            {
                call();
            }
            finally
            {
                // C's buffered output must reach the capture before the real streams come back;
                // if giving them back fails there is nowhere left to say so.
                _ = Fflush(IntPtr.Zero);
                _ = Dup2(savedOutput, StandardOutput);
                _ = Dup2(savedError, StandardError);
                Close(savedOutput);
                Close(savedError);
            }

            if (!redirected)
            {
                return string.Empty;
            }

            var length = RandomAccess.GetLength(capture);
            var bytes = new byte[Math.Min(length, 1 << 20)];
            var read = RandomAccess.Read(capture, bytes, 0);
            return Encoding.UTF8.GetString(bytes, 0, read);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFd(int fd);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Fflush(IntPtr stream);

    private static void Close(int fd)
    {
        if (fd >= 0)
        {
            _ = CloseFd(fd);
        }
    }
}
