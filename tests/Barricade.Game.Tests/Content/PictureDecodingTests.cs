using Barricade.Runtime.Content;

namespace Barricade.Game.Tests.Content;

/// <summary>The checker decodes every picture and reads every font, so a damaged one is named before a player starts the game.</summary>
public sealed class PictureDecodingTests
{
    private static string Shipped(string path) => Path.Combine(RepositoryContent.Dir, path);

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

        var damaged = at switch
        {
            -2 => bytes[..40],
            -1 => bytes[..1000],
            _ => Flip(bytes, at),
        };

        Assert.Equal(problem, FontCheck.Problem(damaged));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0xFF;
        return copy;
    }
}
