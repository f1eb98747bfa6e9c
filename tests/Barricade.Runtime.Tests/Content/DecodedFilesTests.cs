/*
 * Checks that DecodedFiles returns the same clip while a sound file is unchanged and reads it
 * again once it is rewritten. Errors must match those WavReader and PngHeader give when called
 * directly.
 */
using Barricade.Runtime.Audio;
using Barricade.Runtime.Content;

namespace Barricade.Runtime.Tests.Content;

public sealed class DecodedFilesTests : IDisposable
{
    private readonly ContentFolder folder = new();
    private readonly DecodedFiles decoded = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes to the same path each time, and only the first sample differs, so the file keeps its
    /// length.
    /// </summary>
    private string Sound(float first)
    {
        var path = Path.Combine(folder.Root, "click.wav");
        WavWriter.Write(AudioClip.Create("click", [first, 0.25f], 1, 8000), path);
        return path;
    }

    [Fact]
    public void An_unchanged_sound_is_read_once_and_a_rewritten_one_again()
    {
        var path = Sound(0.5f);
        var first = decoded.ReadWav(path);
        Assert.Same(first, decoded.ReadWav(path));

        // Same length, a later time of writing: the new samples are read.
        Sound(-0.5f);
        // Two quick writes can get the same time stamp from the file system, so the second is
        // moved clearly ahead.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(5));
        var second = decoded.ReadWav(path);
        Assert.NotSame(first, second);
        Assert.Equal(-0.5f, second.Samples[0], 3);
    }

    [Fact]
    public void A_broken_file_gives_its_own_error_every_time_and_a_mended_one_is_read()
    {
        var sound = Path.Combine(folder.Root, "broken.wav");
        File.WriteAllText(sound, "not a wave");
        Assert.Equal(
            Assert.Throws<InvalidDataException>(() => WavReader.Read(sound)).Message,
            Assert.Throws<InvalidDataException>(() => decoded.ReadWav(sound)).Message);
        // A second request must throw again and not return something kept from the first.
        Assert.Throws<InvalidDataException>(() => decoded.ReadWav(sound));

        folder.RawPicture("bad", [1, 2, 3]);
        var picture = Path.Combine(folder.Root, "sprites", "bad.png");
        Assert.False(decoded.TryReadPngSize(picture, out _, out _, out var error));
        Assert.False(PngHeader.TryReadSize(picture, out _, out _, out var direct));
        Assert.Equal(direct, error);

        // The same path now holds a whole header, so the earlier failure must not be repeated.
        folder.Png("bad", 12, 34);
        Assert.True(decoded.TryReadPngSize(picture, out var width, out var height, out _));
        Assert.Equal((12, 34), (width, height));
    }
}
