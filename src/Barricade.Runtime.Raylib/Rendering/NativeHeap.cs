using System.Runtime.InteropServices;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Keeps the native heap from holding memory the window no longer uses. Pictures are decoded into
/// blocks of a megabyte or more, on worker threads, and freed after their upload. Left to itself,
/// glibc raises its threshold for mapping a block of its own to the largest block freed, so that
/// every later picture went into a heap, one per thread, which kept it after the free: a third of
/// the native heap on home (about 20 MB) was such free memory. With the threshold fixed
/// (<see cref="Configure"/>), a large block is mapped on its own and goes back to the system when
/// freed, and two heaps serve every thread. Elsewhere than glibc nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up are mapped on their own: glibc's starting threshold, kept fixed.</summary>
    internal const int OwnMappingBytes = 128 * 1024;

    /// <summary>Heaps shared by all threads: the window's thread and the decoding threads between them.</summary>
    internal const int Heaps = 2;

    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static readonly bool Glibc = OperatingSystem.IsLinux() && HasGlibc();
    private static int configured;

    /// <summary>Sets the heap up as described above, once per process; true when glibc took both settings.</summary>
    public static bool Configure()
    {
        if (!Glibc)
        {
            return false;
        }

        if (Interlocked.Exchange(ref configured, 1) == 1)
        {
            return true;
        }

        return MallOpt(MmapThreshold, OwnMappingBytes) == 1 & MallOpt(ArenaMax, Heaps) == 1;
    }

    /// <summary>Hands the heaps' free memory back to the system (after a batch of uploads).</summary>
    public static void Trim()
    {
        if (Glibc)
        {
            _ = MallocTrim(0);
        }
    }

    private static bool HasGlibc()
    {
        try
        {
            return GnuLibcVersion() != 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial nint GnuLibcVersion();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
