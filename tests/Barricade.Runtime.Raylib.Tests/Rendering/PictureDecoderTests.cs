/*
 * Exercises PictureDecoder on files in a temporary folder: DecodeAhead asks for a picture and
 * TryTake hands it over. The first test follows a good picture from request to release, the second
 * shows where a refused file surfaces, and the third checks that TextureCache accepts only a
 * decoder of its own folder.
 */
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Tests.Window;
using Barricade.TestSupport;
using Rl = Raylib_cs.Raylib;
using RuntimeTexture = Barricade.Runtime.Graphics.Texture;

namespace Barricade.Runtime.Raylib.Tests.Rendering;

/// <summary>Pictures read ahead, with no window open: each read once, handed over once, the rest released with the decoder.</summary>
public sealed class PictureDecoderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-decoder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_picture_read_ahead_is_handed_over_once_and_placeholders_are_never_read()
    {
        TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, "square.png"), 32);
        using var decoder = new PictureDecoder(folder);
        var square = new RuntimeTexture("square.png", 32, 32);

        decoder.DecodeAhead(square);
        // The second request for the same picture must not leave a second copy to take.
        decoder.DecodeAhead(square);
        // No such file exists, but the placeholder mark keeps it from being read, so TryTake gives
        // false and does not throw.
        decoder.DecodeAhead(new RuntimeTexture("missing.png", 32, 32) { IsPlaceholder = true });
        var first = decoder.TryTake("square.png", out var image);
        var again = decoder.TryTake("square.png", out _);
        var placeholder = decoder.TryTake("missing.png", out _);

        Assert.Equal((true, false, false), (first, again, placeholder));
        Assert.Equal((32, 32), (image.Width, image.Height));
        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), Rl.GetImageColor(image, 2, 2));
        // A taken image belongs to the caller; the decoder no longer releases it.
        Rl.UnloadImage(image);
    }

    [Theory]
    [InlineData("a named pipe", "is a named pipe (FIFO), not a regular file")]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a link to /dev/zero", "is a device, not a regular file")]
    public void A_picture_that_is_not_a_regular_file_is_refused_unread_and_the_decoder_still_closes(string what, string refusal)
    {
        // On Windows the cases pass without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(folder, "odd.png");
        // Reading such a path could hang: opening a pipe waits for a writer, and /dev/zero never
        // ends. So the refusal has to come before any reading.
        SpecialFile.Named(what).Put(path);

        // Has no using, because Dispose is the last step under test.
        var decoder = new PictureDecoder(folder);
        decoder.DecodeAhead(new RuntimeTexture("odd.png", 32, 32));

        // DecodeAhead does not throw for a bad file; the error is kept for whoever takes the
        // picture.
        var refused = Assert.Throws<Storage.RegularFileException>(() => decoder.TryTake("odd.png", out _));
        Assert.Equal($"'{path}' {refusal}", refused.Message);

        // Read again and never taken: closing the decoder must not stumble on the failed read.
        decoder.DecodeAhead(new RuntimeTexture("odd.png", 32, 32));
        decoder.Dispose();
    }

    [Fact]
    public void A_texture_cache_refuses_a_decoder_of_another_folder()
    {
        using var decoder = new PictureDecoder(folder);

        // The other folder is never created, so the refusal rests on the paths and not on what is
        // on disk.
        var refused = Assert.Throws<ArgumentException>(() => new TextureCache(new Diagnostics.Log(), Path.Combine(folder, "other"), decoder));

        Assert.Contains("reads from", refused.Message, StringComparison.Ordinal);
    }
}
