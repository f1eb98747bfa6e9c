using System.Runtime.InteropServices;
using Barricade.Runtime.Raylib.Rendering;

namespace Barricade.Runtime.Raylib.Tests.Rendering;

/// <summary>With the heap set up for the window, a decoded picture's block goes back to the system when freed.</summary>
public sealed class NativeHeapTests
{
    /// <summary>glibc marks a block mapped on its own in the size word just before it.</summary>
    private const long MappedOnItsOwn = 2;

    [SkippableFact]
    public void A_large_block_freed_does_not_move_the_next_ones_into_a_heap()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && NativeHeap.Configure(), "glibc's heap only");

        // Left to itself, glibc would take this freed size as its new threshold for mapping a block on
        // its own, and the next block (a page's worth of pixels) would come from a heap. Both are far
        // larger than any free space a heap keeps with the threshold fixed, which other tests' threads share.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 * 1024 * 1024));

        var picture = Marshal.AllocHGlobal(16 * 1024 * 1024);
        var small = Marshal.AllocHGlobal(1024);
        try
        {
            Assert.Equal(MappedOnItsOwn, SizeWord(picture) & MappedOnItsOwn);
            Assert.Equal(0, SizeWord(small) & MappedOnItsOwn);
        }
        finally
        {
            Marshal.FreeHGlobal(picture);
            Marshal.FreeHGlobal(small);
        }
    }

    private static long SizeWord(nint block) => Marshal.ReadInt64(block, -sizeof(long));
}
