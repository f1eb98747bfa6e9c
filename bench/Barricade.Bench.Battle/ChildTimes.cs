using System.Runtime.InteropServices;

namespace Barricade.Bench.Battle;

/// <summary>
/// The processor time of this process's finished children, as the system counts it once each is
/// reaped (user and system seconds): the one account of a whole child process that its exit leaves.
/// </summary>
internal static partial class ChildTimes
{
    private const int Children = -1;

    /// <summary>User plus system seconds of every child reaped so far; the difference around one run is that run's.</summary>
    public static double Seconds()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("the children's processor time is read through getrusage, on Linux and macOS.");
        }

        if (GetResourceUsage(Children, out var usage) != 0)
        {
            throw new InvalidOperationException($"getrusage failed with error {Marshal.GetLastPInvokeError()}.");
        }

        return usage.UserSeconds + (usage.UserMicroseconds / 1e6) + usage.SystemSeconds + (usage.SystemMicroseconds / 1e6);
    }

    [LibraryImport("libc", EntryPoint = "getrusage", SetLastError = true)]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    /// <summary>The two leading time values of struct rusage (64-bit seconds and microseconds), then room for the rest.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;

        // The counters after the times (14 longs on Linux and macOS), which nothing here reads.
        public Counters Rest;
    }

    [System.Runtime.CompilerServices.InlineArray(14)]
    private struct Counters
    {
        private long first;
    }
}
