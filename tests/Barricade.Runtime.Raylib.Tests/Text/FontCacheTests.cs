using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Raylib.Text;
using Barricade.TestSupport;

namespace Barricade.Runtime.Raylib.Tests.Text;

/// <summary>A font path that is no regular file is told in one line and the labels fall back to the built-in font, without reading it.</summary>
public sealed class FontCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-font-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a named pipe", "is a named pipe (FIFO), not a regular file")]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a link to /dev/zero", "is a device, not a regular file")]
    [InlineData("missing", null)]
    public void A_font_that_cannot_be_read_is_told_in_one_line_before_any_read(string what, string? refusal)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(folder, "font.ttf");
        if (what != "missing")
        {
            SpecialFile.Named(what).Put(path);
        }

        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        using var fonts = new FontCache(log, path);

        Assert.Equal(
            refusal is null
                ? $"Missing font file '{path}': labels use the built-in pixel font."
                : $"Unreadable font file: '{path}' {refusal}: labels use the built-in pixel font.",
            Assert.Single(lines.Errors));
    }
}
