/*
 * Runs the content check on a private copy of the repository's content, so files can be damaged
 * without touching the real ones. The constructor makes the copy, the test damages one picture and
 * one font in it, and Dispose deletes it.
 */
using Barricade.Game.Tests;

namespace Barricade.Tests.CommandLine;

/// <summary>check-content decodes the pictures and reads the fonts, so a damaged one is named before the game is started on it.</summary>
public sealed class CheckContentDecodingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-check-").FullName;

    public CheckContentDecodingTests()
    {
        foreach (var file in Directory.GetFiles(RepositoryContent.Dir, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(RepositoryContent.Dir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_damaged_picture_and_font_are_named_with_their_file_and_entry()
    {
        // The untouched copy must pass first, so the problems found later come from the damage
        // below.
        Assert.Equal(0, CheckContentCommand.Run(folder, new StringWriter()));
        var picture = Path.Combine(folder, "sprites", "bullets", "scout_bullet.png");
        var bytes = File.ReadAllBytes(picture);
        // Flipping all bits of one byte is sure to change it. The byte lies in the picture's IDAT
        // chunk, whose stored checksum then no longer matches.
        bytes[60] ^= 0xFF;
        File.WriteAllBytes(picture, bytes);
        var font = Path.Combine(folder, "fonts", "DejaVuSans.ttf");
        // The first 1000 bytes still hold the table directory, so the font is recognised but its
        // GDEF entry points past the new end.
        File.WriteAllBytes(font, File.ReadAllBytes(font)[..1000]);
        using var output = new StringWriter();

        var status = CheckContentCommand.Run(folder, output);

        Assert.Equal(1, status);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One line for each damaged file and the closing count; damage to the first does not stop
        // the check of the second.
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^sprites\.json: sprites\[\d+\]: picture 'sprites/bullets/scout_bullet\.png' has a damaged chunk \(IDAT: wrong checksum\)$", lines[0]);
        Assert.Equal("fonts/DejaVuSans.ttf: has a table ('GDEF') that runs past the end of the file", lines[1]);
        Assert.Equal("2 problems in the content.", lines[2]);
    }
}
