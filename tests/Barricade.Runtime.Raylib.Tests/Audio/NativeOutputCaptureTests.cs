/*
 * Checks that NativeOutputCapture.Run returns what native code prints while its action runs. The
 * lines go out through libc directly, because Console would not exercise the native streams. One
 * capture mixes both descriptors and C's own buffer, and a second proves that the first has ended.
 */
using System.Runtime.InteropServices;
using Barricade.Runtime.Raylib.Audio;

namespace Barricade.Runtime.Raylib.Tests.Audio;

public sealed class NativeOutputCaptureTests
{
    [DllImport("libc", EntryPoint = "write")]
    private static extern nint Write(int fd, byte[] text, nint count);

    [DllImport("libc", EntryPoint = "puts")]
    private static extern int Puts(byte[] text);

    /// <summary>
    /// Asserts that the whole text went out, so a short write is not mistaken for a fault in the
    /// capture.
    /// </summary>
    private static void Write(int fd, string text) =>
        Assert.Equal(System.Text.Encoding.UTF8.GetByteCount(text), Write(fd, System.Text.Encoding.UTF8.GetBytes(text), System.Text.Encoding.UTF8.GetByteCount(text)));

    /// <summary>
    /// C needs the closing zero byte. puts adds the newline itself.
    /// </summary>
    private static void Puts(string text) => Assert.True(Puts(System.Text.Encoding.UTF8.GetBytes(text + "\0")) >= 0);

    [Fact]
    public void What_native_code_prints_on_either_stream_is_captured_and_the_streams_come_back()
    {
        // Other systems pass without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var printed = NativeOutputCapture.Run(() =>
        {
            Write(2, "ALSA lib: cannot find card '0'\n");
            Write(1, "WARNING: AUDIO: Failed to initialize playback device\n");
            // Stays in C's buffer until flushed, so it is caught only if Run flushes before giving
            // the streams back.
            Puts("buffered by C until flushed");
        });

        Assert.Equal(
            ["ALSA lib: cannot find card '0'", "WARNING: AUDIO: Failed to initialize playback device", "buffered by C until flushed"],
            printed.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        // A second capture sees only its own lines: the first one gave the streams back.
        Assert.Equal("again\n", NativeOutputCapture.Run(() => Write(2, "again\n")));
    }
}
