/*
 * Checks that PngHeader reads width and height from the start of a PNG and refuses other input
 * with a reason in words, not an exception. TryParse gets bytes from ContentFolder.Header, whole
 * or damaged in one place. TryReadSize gets paths in a temporary folder.
 */
using Barricade.Runtime.Content;

namespace Barricade.Runtime.Tests.Content;

public sealed class PngHeaderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(192, 384)]
    [InlineData(4096, 17)]
    public void Reads_width_and_height_from_the_header(int width, int height)
    {
        Assert.True(PngHeader.TryParse(ContentFolder.Header(width, height), out var w, out var h, out var error), error);
        Assert.Equal((width, height), (w, h));
    }

    public static TheoryData<string, byte[], string> Broken()
    {
        var badSignature = ContentFolder.Header(8, 8);
        badSignature[1] = (byte)'J';
        // Bytes 12 to 15 hold the type of the first chunk, which must be IHDR.
        var notIhdr = ContentFolder.Header(8, 8);
        "IDAT"u8.CopyTo(notIhdr.AsSpan(12));
        var zeroWide = ContentFolder.Header(0, 8);
        var huge = ContentFolder.Header(8, 8);
        // Byte 16 is the highest byte of the big-endian width, so 8 becomes 0x80000008, or
        // 2147483656, more than an int can hold.
        huge[16] = 0x80;
        return new TheoryData<string, byte[], string>
        {
            { "bad signature", badSignature, "bad signature" },
            { "first chunk not IHDR", notIhdr, "no IHDR" },
            { "zero width", zeroWide, "impossible size" },
            { "width over 2^31", huge, "impossible size" },
            { "too short", ContentFolder.Header(8, 8)[..20], "bad signature" },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Refuses_what_is_not_a_png_header(string why, byte[] bytes, string expected)
    {
        Assert.False(PngHeader.TryParse(bytes, out _, out _, out var error), why);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_and_short_files_are_reported_not_thrown()
    {
        using var folder = new ContentFolder();
        folder.RawPicture("short", [0x89, 0x50]);

        Assert.False(PngHeader.TryReadSize(Path.Combine(folder.Root, "sprites", "nothing.png"), out _, out _, out var missing));
        Assert.False(PngHeader.TryReadSize(Path.Combine(folder.Root, "sprites", "short.png"), out _, out _, out var shortFile));
        Assert.Equal("does not exist", missing);
        // TryReadSize has its own words for a short file, where TryParse answers "bad signature"
        // to bytes that end too early.
        Assert.Equal("is too short to be a PNG", shortFile);
    }
}
