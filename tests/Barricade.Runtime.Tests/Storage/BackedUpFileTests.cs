/*
 * Drives BackedUpFile with a parser that can throw. The test saves two versions, spoils the main
 * file from outside, then opens the same path through a second instance, which has to read
 * everything from disk.
 */
using System.Text;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Tests.Storage;

public sealed class BackedUpFileTests
{
    /// <summary>
    /// Has three outcomes: no bytes give null with a problem text, a leading '!' throws, and other
    /// text is returned as it is.
    /// </summary>
    private static string? ParseWord(byte[] bytes, out string problem)
    {
        var text = Encoding.UTF8.GetString(bytes);
        problem = text.Length == 0 ? "the file is empty" : "";
        return text.Length == 0 ? null : text.StartsWith('!') ? throw new FormatException("a bang") : text;
    }

    [Fact]
    public void A_parser_that_throws_counts_as_damage_and_the_backup_is_used()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var first = new BackedUpFile(path, new Log(), "Settings");
        Assert.Null(first.Open<string>(ParseWord));
        Assert.True(first.Write("one"u8.ToArray()));
        // Saving "two" moves "one" into the backup, so "one" can only come back from there.
        Assert.True(first.Write("two"u8.ToArray()));
        File.WriteAllText(path, "!broken");
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);

        var reopened = new BackedUpFile(path, log, "Settings");

        Assert.Equal("one", reopened.Open<string>(ParseWord));
        // Falling back also repairs the main file.
        Assert.Equal("one", File.ReadAllText(path));
        var error = Assert.Single(lines.Errors);
        Assert.StartsWith("Settings: ", error, StringComparison.Ordinal);
        Assert.Contains("a bang", error, StringComparison.Ordinal);
        Assert.Equal("!broken", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"))));
    }
}
