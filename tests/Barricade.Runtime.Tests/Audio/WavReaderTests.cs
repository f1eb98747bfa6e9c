/*
 * Checks WavReader against WAVE files built in memory: integer and float samples, chunks in
 * unusual places, and broken input that must throw InvalidDataException. WavBytes puts a file
 * together chunk by chunk, and its Pcm shortcut makes a whole one from channels, frequency, bits
 * and sample bytes. Most tests hand the bytes and a name to WavReader.Read, which uses the name
 * for the clip and at the start of its errors. One test reads real files from a temporary folder
 * instead, and another sends a clip through WavWriter first.
 */
using Barricade.Runtime.Audio;

namespace Barricade.Runtime.Tests.Audio;

public sealed class WavReaderTests
{
    /// <summary>
    /// Integer samples are divided by half their range, so the lowest gives exactly -1 and the
    /// highest stops one step short of 1, as 32767 / 32768 does for 16 bits. 8-bit samples have 128
    /// taken off first: 64 gives (64 - 128) / 128 = -0.5. Float samples are neither scaled nor
    /// clipped, as 1.5 shows.
    /// </summary>
    public static TheoryData<string, byte[], float[]> SampleFormats => new()
    {
        { "8-bit (unsigned, 128 is silence)", WavBytes.Pcm(1, 8000, 8, [0, 64, 128, 255]), [-1f, -0.5f, 0f, 127f / 128] },
        { "16-bit", WavBytes.Pcm(1, 8000, 16, WavBytes.Int16(-32768, -16384, 0, 32767)), [-1f, -0.5f, 0f, 32767f / 32768] },
        { "24-bit (sign from the top byte)", WavBytes.Pcm(1, 8000, 24, WavBytes.Int24(-8388608, 4194304, -1, 8388607)), [-1f, 0.5f, -1f / 8388608, 8388607f / 8388608] },
        { "32-bit integer", WavBytes.Pcm(1, 8000, 32, WavBytes.Int32(int.MinValue, 1 << 30, 0)), [-1f, 0.5f, 0f] },
        { "32-bit float", new WavBytes().Format(3, 1, 8000, 32).Chunk("data", WavBytes.Float32(-0.25f, 0.75f, 1.5f)).ToArray(), [-0.25f, 0.75f, 1.5f] },
        { "extensible PCM", new WavBytes().ExtensibleFormat(1, 1, 8000, 16).Chunk("data", WavBytes.Int16(16384, -8192)).ToArray(), [0.5f, -0.25f] },
        { "extensible float", new WavBytes().ExtensibleFormat(3, 1, 8000, 32).Chunk("data", WavBytes.Float32(0.125f)).ToArray(), [0.125f] },
    };

    [Theory]
    [MemberData(nameof(SampleFormats))]
    public void Every_sample_format_becomes_floats_from_minus_one_to_one(string format, byte[] file, float[] expected)
    {
        var clip = WavReader.Read(file, format);

        // Exact equality works because each expected value is a fraction over a power of two that
        // a float holds without rounding.
        Assert.Equal(expected, clip.Samples);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
    }

    [Fact]
    public void Sixteen_bit_stereo_keeps_the_channels_interleaved()
    {
        // Two frames of (left, right) at 22,050 frames per second.
        var file = WavBytes.Pcm(2, 22050, 16, WavBytes.Int16(16384, -16384, 8192, -8192));

        var clip = WavReader.Read(file, "stereo");

        Assert.Equal("stereo", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        Assert.Equal(2, clip.SampleFrames);
        Assert.Equal([0.5f, -0.5f, 0.25f, -0.25f], clip.Samples);
        // The length is in seconds and counts frames, not samples: 2 / 22050 is about 0.00009, and
        // counting the four samples would give twice that, far outside the tolerance.
        Assert.Equal(2f / 22050, clip.Length, 1e-7f);
    }

    [Fact]
    public void Other_chunks_are_skipped_with_their_pad_bytes_wherever_they_stand()
    {
        // An odd-sized LIST chunk between the format and the data, a chunk before the format,
        // and trailing metadata after the data.
        var file = new WavBytes()
            .Chunk("JUNK", new byte[6])
            .Format(1, 3, 44100, 16)
            .Chunk("LIST", "INFOIART\x03\0\0\0ab\0"u8.ToArray())
            .Chunk("data", WavBytes.Int16(1, 2, 3, 4, 5, 6))
            .Chunk("cue ", new byte[3])
            .ToArray();

        var clip = WavReader.Read(file, "chunky");

        Assert.Equal(3, clip.Channels);
        Assert.Equal(2, clip.SampleFrames);
        // The LIST chunk holds 15 bytes and so takes one pad byte. A reader that did not skip it
        // would look for the next chunk header one byte early and miss the data.
        Assert.Equal(6f / 32768, clip.Samples[5]);
    }

    [Fact]
    public void An_odd_data_chunk_at_the_very_end_may_lack_its_pad_byte_and_a_partial_frame_is_dropped()
    {
        // Stereo 8-bit: 3 bytes hold one whole frame and half of the next.
        var file = new WavBytes().Format(1, 2, 8000, 8).Chunk("data", [255, 0, 128], pad: false).ToArray();

        var clip = WavReader.Read(file, "odd");

        // The bytes 255 and 0 give 127 / 128 and -1. The third byte would be a left sample without
        // its right one, and returning it would leave the sample count no multiple of the
        // channels.
        Assert.Equal([127f / 128, -1f], clip.Samples);
    }

    [Theory]
    [InlineData("truncated data", "declares 100 bytes but only 4 remain")]
    [InlineData("no format", "no 'fmt ' chunk")]
    [InlineData("no data", "no 'data' chunk")]
    [InlineData("not RIFF", "not a RIFF/WAVE file")]
    [InlineData("too short", "not a RIFF/WAVE file")]
    [InlineData("compressed", "unsupported sample format 2")]
    [InlineData("12-bit", "unsupported 12-bit integer PCM")]
    [InlineData("16-bit float", "unsupported 16-bit float")]
    [InlineData("zero channels", "zero channels")]
    [InlineData("wrong block size", "block size 3 does not match 1 channels of 16 bits")]
    [InlineData("short format", "fewer than 16")]
    public void Broken_or_unsupported_files_throw_naming_the_file_and_the_problem(string fault, string problem)
    {
        // Attribute arguments must be constants, so each row carries only a name and the file is
        // built here; a new row needs an arm of its own. In "truncated data" two 16-bit samples
        // make 4 bytes while the chunk declares 100. In "wrong block size" one channel of 16 bits
        // needs 2 bytes a frame, but the format says 3.
        var file = fault switch
        {
            "truncated data" => new WavBytes().Format(1, 1, 8000, 16).Chunk("data", WavBytes.Int16(1, 2), declaredSize: 100).ToArray(),
            "no format" => new WavBytes().Chunk("data", WavBytes.Int16(1)).ToArray(),
            "no data" => new WavBytes().Format(1, 1, 8000, 16).Chunk("LIST", new byte[4]).ToArray(),
            "not RIFF" => "RIFX\0\0\0\0WAVEfmt "u8.ToArray(),
            "too short" => "RIFF"u8.ToArray(),
            "compressed" => new WavBytes().Format(2, 1, 8000, 4).Chunk("data", new byte[4]).ToArray(),
            "12-bit" => new WavBytes().Format(1, 1, 8000, 12, blockAlign: 2).Chunk("data", new byte[4]).ToArray(),
            "16-bit float" => new WavBytes().Format(3, 1, 8000, 16).Chunk("data", new byte[4]).ToArray(),
            "zero channels" => new WavBytes().Format(1, 0, 8000, 16, blockAlign: 2).Chunk("data", new byte[4]).ToArray(),
            "wrong block size" => new WavBytes().Format(1, 1, 8000, 16, blockAlign: 3).Chunk("data", new byte[4]).ToArray(),
            "short format" => new WavBytes().Chunk("fmt ", new byte[14]).Chunk("data", new byte[4]).ToArray(),
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };

        // Assert.Throws accepts this exact type only, so an IndexOutOfRangeException or a derived
        // exception escaping from the reader fails the test.
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(file, "sounds/gun.wav"));

        Assert.StartsWith("sounds/gun.wav: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_is_named_after_itself_and_its_path_is_in_the_errors()
    {
        var folder = Directory.CreateTempSubdirectory("barricade-wav-");
        try
        {
            var good = Path.Combine(folder.FullName, "loadGun.wav");
            File.WriteAllBytes(good, WavBytes.Pcm(1, 11025, 16, WavBytes.Int16(100, 200)));
            var broken = Path.Combine(folder.FullName, "broken.wav");
            // Thirty bytes cannot hold the 12-byte RIFF header and a whole format chunk of 8 + 16
            // bytes, so the file is sure to be refused.
            File.WriteAllBytes(broken, WavBytes.Pcm(1, 11025, 16, WavBytes.Int16(100, 200))[..30]);

            Assert.Equal("loadGun", WavReader.Read(good).Name);
            var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(broken));
            Assert.Contains(broken, error.Message, StringComparison.Ordinal);
            // A missing file gives the same exception type as a broken one, so a caller has one
            // type to catch.
            var missing = Assert.Throws<InvalidDataException>(() => WavReader.Read(Path.Combine(folder.FullName, "none.wav")));
            Assert.Contains("none.wav", missing.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion above fails, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void What_the_writer_writes_the_reader_reads_back_within_one_step_of_16_bits()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.123f, 3f, -3f };
        var clip = AudioClip.Create("round", samples, 2, 48000);

        var back = WavReader.Read(WavWriter.ToBytes(clip), "round");

        Assert.Equal(2, back.Channels);
        Assert.Equal(48000, back.Frequency);
        var expected = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.123f, 1f, -1f }; // beyond full scale is clipped
        for (var i = 0; i < expected.Length; i++)
        {
            // The tolerance is a little more than one 16-bit step. Full scale needs it: 1 can come
            // back as 32767 / 32768, which is 1 / 32768 too low and still within 1 / 32000.
            Assert.Equal(expected[i], back.Samples[i], 1f / 32000);
        }
    }
}
