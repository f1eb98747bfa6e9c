/*
 * Pins the byte layout of the WAV data that WavWriter makes from a mono clip. Encode wraps the
 * samples in a clip and returns the bytes, which the tests read back at fixed offsets. The first
 * test walks the 44-byte header, the second looks at how a single sample is stored.
 */
using System.Buffers.Binary;
using System.Text;
using Barricade.Runtime.Audio;

namespace Barricade.ContentGen.Tests;

/// <summary>The sounds are written by the runtime's writer; these pin the bytes the generator relies on.</summary>
public sealed class WavWriterTests
{
    private static byte[] Encode(float[] samples, int rate) => WavWriter.ToBytes(AudioClip.Create("test", samples, 1, rate));

    [Theory]
    [InlineData(44100, 0)]
    [InlineData(44100, 3)]
    [InlineData(22050, 1000)]
    public void Header_describes_mono_16_bit_pcm_of_the_given_rate_and_length(int rate, int count)
    {
        var bytes = Encode(new float[count], rate);
        var s = bytes.AsSpan();

        // 44 header bytes plus 2 per sample, so a clip of 0 samples is the bare header.
        Assert.Equal(44 + (count * 2), bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field, 8 bytes: 3 samples give 50 - 8 =
        // 42.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(s[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(count * 2, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    public void Samples_are_written_little_endian_scaled_and_clamped(float sample, short expected)
    {
        var bytes = Encode([0f, sample], 22050);

        // The second sample starts at 44 + 2 = 46. Scaling is by 32767 with rounding, so 0.5 gives
        // 16383.5 and is stored as 16384, and -1 gives -32767, not -32768.
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
    }
}
