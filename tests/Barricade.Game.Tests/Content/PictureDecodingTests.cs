/*
 * Damages the bytes of a shipped picture and a shipped font in known ways and compares the problem
 * text that PngCheck and FontCheck answer, where null means no problem. Both damage tests first
 * prove that the intact file passes, so a later problem comes from the damage alone. A row codes
 * its damage in one number: zero or more is the index of a byte to flip, a negative one picks a
 * cut. The last test hands over paths instead of bytes and expects special and oversized files to
 * be refused.
 */
using Barricade.Runtime.Content;
using Barricade.TestSupport;

namespace Barricade.Game.Tests.Content;

/// <summary>The checker decodes every picture and reads every font, so a damaged one is named before a player starts the game.</summary>
public sealed class PictureDecodingTests
{
    private static string Shipped(string path) => Path.Combine(RepositoryContent.Dir, path);

    /// <summary>
    /// The positions follow the PNG layout: 8 signature bytes, then the IHDR chunk with 4 length, 4
    /// type and 13 data bytes, which puts its checksum at 29 to 32. Index 60 has to fall in the
    /// data or checksum of an IDAT chunk, so another picture may need another index.
    /// </summary>
    public static TheoryData<string, int, string> PictureDamages => new()
    {
        { "a byte of the pixels flipped", 60, "has a damaged chunk (IDAT: wrong checksum)" },
        { "cut in half", -2, "has a chunk longer than the file" },
        { "the signature broken", 1, "is not a PNG (bad signature)" },
        { "cut before its end", -1, "ends before its last chunk (IEND)" },
        { "the header's checksum broken", 29, "has a damaged chunk (IHDR: wrong checksum)" },
    };

    [Theory]
    [MemberData(nameof(PictureDamages))]
    public void A_damaged_picture_is_found_by_decoding_it(string damage, int at, string problem)
    {
        var bytes = File.ReadAllBytes(Shipped("sprites/bullets/scout_bullet.png"));
        Assert.Null(PngCheck.Problem(bytes));

        // The last 12 bytes are the whole IEND chunk (length, type and checksum of 4 each, no
        // data), so that cut ends cleanly between chunks, while halving ends inside one.
        var damaged = at switch
        {
            -2 => bytes[..(bytes.Length / 2)],
            -1 => bytes[..^12],
            _ => Flip(bytes, at),
        };

        Assert.True(PngCheck.Problem(damaged) == problem, $"{damage}: {PngCheck.Problem(damaged)}");
    }

    [Theory]
    [InlineData(0, "is not a TrueType or OpenType font (unknown version)")]
    [InlineData(-2, "has a table directory longer than the file")]
    [InlineData(-1, "has a table ('GDEF') that runs past the end of the file")]
    public void A_damaged_font_is_found_by_reading_its_tables(int at, string problem)
    {
        var bytes = File.ReadAllBytes(Shipped("fonts/DejaVuSans.ttf"));
        Assert.Null(FontCheck.Problem(bytes));

        // 40 bytes hold the 12-byte header and one full 16-byte table record, so the directory
        // itself is cut. 1000 bytes keep the directory but lose table data.
        var damaged = at switch
        {
            -2 => bytes[..40],
            -1 => bytes[..1000],
            _ => Flip(bytes, at),
        };

        Assert.Equal(problem, FontCheck.Problem(damaged));
    }

    public static TheoryData<string, string> CheckedFiles => new()
    {
        { "font", "fonts/DejaVuSans.ttf" },
        { "picture", "sprites/bullets/scout_bullet.png" },
    };

    [Theory]
    [MemberData(nameof(CheckedFiles))]
    public void A_font_or_picture_that_is_not_a_regular_file_or_too_large_is_refused_unread(string kind, string shipped)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The delegate's string parameter selects the overloads that take a path, not those that
        // take bytes.
        Func<string, string?> check = kind == "font" ? FontCheck.Problem : PngCheck.Problem;
        var limit = kind == "font" ? ContentFileSize.Font : ContentFileSize.Picture;
        var folder = Directory.CreateTempSubdirectory("barricade-checked-");
        try
        {
            var path = Path.Combine(folder.FullName, Path.GetFileName(shipped));
            File.Copy(Shipped(shipped), path);
            Assert.Null(check(path));

            foreach (var special in SpecialFile.All)
            {
                special.Put(path);
                Assert.Equal($"cannot be read ('{path}' {special.Refusal})", Within(() => check(path), $"{kind} as {special}"));
                SpecialFile.Clear(path);
            }

            // Sparse: the file is large without its bytes being written.
            using (var huge = File.Create(path))
            {
                // One byte over is the smallest size that must be refused.
                huge.SetLength(limit + 1);
            }

            Assert.Equal($"cannot be read ('{path}' is {limit + 1} bytes, more than the {limit} allowed)", check(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs the check on its own thread because opening a special file can block without end. A
    /// background thread that stays stuck does not keep the test process alive, and a successful
    /// Join makes its write to problem visible here.
    /// </summary>
    private static string? Within(Func<string?> check, string what)
    {
        string? problem = null;
        var run = new Thread(() => problem = check()) { IsBackground = true };
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(30)), $"{what}: no answer within 30 s");
        return problem;
    }

    /// <summary>
    /// XOR with 0xFF inverts all eight bits, so the byte is sure to change, and the copy leaves the
    /// caller's array intact.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0xFF;
        return copy;
    }
}
