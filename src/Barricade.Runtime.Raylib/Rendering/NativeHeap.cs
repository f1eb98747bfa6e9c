using System.Runtime.InteropServices;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Hands the native heap's free memory back to the system. Pictures are decoded on worker threads,
/// and the C library keeps what each thread freed in that thread's own heap: after a batch of
/// uploads that was tens of megabytes resident and unused. Where the C library has no such call
/// (not glibc), nothing happens.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
