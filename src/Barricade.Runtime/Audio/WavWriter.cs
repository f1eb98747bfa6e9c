/*
 * Lays out a clip as a 44-byte RIFF/WAVE header followed by its samples in little-endian order,
 * built whole in memory before Write saves it.
 */
using System.Buffers.Binary;

namespace Barricade.Runtime.Audio;

/// <summary>Writes clips as 16-bit integer PCM WAVE files; samples outside -1..1 are clipped.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static byte[] ToBytes(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows the first 8 bytes: 100 samples give 200 data bytes, so 36 + 200 =
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        // Bytes per frame, 4 for stereo; WavReader refuses a file where this differs from channels
        // times sample bytes.
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var offset = HeaderBytes;
        foreach (var sample in clip.Samples)
        {
            // Scaling by 32767 keeps +1 inside a short, where 32768 would overflow. So -1 becomes
            // -32767, and 1 reads back through WavReader as 32767/32768.
            var value = (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[offset..], value);
            offset += 2;
        }

        return bytes;
    }

    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, ToBytes(clip));
}
