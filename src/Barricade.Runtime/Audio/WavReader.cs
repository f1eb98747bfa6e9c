using System.Buffers.Binary;
using System.Text;
using Barricade.Runtime.Content;
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Audio;

/// <summary>
/// Reads RIFF/WAVE files into clips: integer PCM of 8, 16, 24 or 32 bits and 32-bit IEEE float,
/// plain or in the extensible header, any number of channels. Chunks other than "fmt " and "data"
/// (LIST, fact, cue ...) are skipped. A broken or unsupported file throws
/// <see cref="InvalidDataException"/> naming the file and what is wrong.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads a regular file within <see cref="ContentFileSize.Sound"/>; the clip is named after the file without its extension.</summary>
    public static AudioClip Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, ContentFileSize.Sound);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A refusal already names the path and what stands there.
            throw new InvalidDataException(e is RegularFileException ? e.Message : $"{path}: cannot read the sound file: {e.Message}", e);
        }

        return Decode(bytes, Path.GetFileNameWithoutExtension(path), path);
    }

    /// <summary>Reads a whole file held in memory; <paramref name="name"/> names the clip and the errors.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> data, string name) => Decode(data, name, name);

    private static AudioClip Decode(ReadOnlySpan<byte> data, string clipName, string source)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw Broken(source, "not a RIFF/WAVE file");
        }

        // The RIFF size is not trusted (some writers leave it 0); the chunks are walked to the end of the data.
        WavFormat? format = null;
        var samples = ReadOnlySpan<byte>.Empty;
        var sawData = false;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var bodyStart = offset + 8;
            var available = data.Length - bodyStart;
            if (size > (uint)available)
            {
                throw Broken(source, $"the '{ChunkName(id)}' chunk declares {size} bytes but only {available} remain (truncated file)");
            }

            var body = data.Slice(bodyStart, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(body, source);
            }
            else if (id.SequenceEqual("data"u8) && !sawData)
            {
                samples = body;
                sawData = true;
            }

            // Chunks of odd size are followed by one pad byte.
            offset = bodyStart + (int)size + (int)(size & 1);
        }

        if (format is null)
        {
            throw Broken(source, "no 'fmt ' chunk");
        }

        if (!sawData)
        {
            throw Broken(source, "no 'data' chunk");
        }

        return AudioClip.Create(clipName, Convert(samples, format.Value), format.Value.Channels, format.Value.SampleRate);
    }

    private static WavFormat ReadFormat(ReadOnlySpan<byte> body, string source)
    {
        if (body.Length < 16)
        {
            throw Broken(source, $"the 'fmt ' chunk holds {body.Length} bytes, fewer than 16");
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);

        if (tag == FormatExtensible)
        {
            if (body.Length < 40)
            {
                throw Broken(source, "the extensible 'fmt ' chunk is shorter than 40 bytes");
            }

            // The sub-format GUID starts with the plain format tag.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }

        if (tag != FormatPcm && tag != FormatFloat)
        {
            throw Broken(source, $"unsupported sample format {tag} (only integer PCM and IEEE float are read)");
        }

        var supported = tag == FormatPcm ? bits is 8 or 16 or 24 or 32 : bits == 32;
        if (!supported)
        {
            throw Broken(source, $"unsupported {bits}-bit {(tag == FormatPcm ? "integer PCM" : "float")} samples");
        }

        if (channels == 0)
        {
            throw Broken(source, "zero channels");
        }

        if (sampleRate == 0 || sampleRate > int.MaxValue)
        {
            throw Broken(source, $"sample rate {sampleRate} is out of range");
        }

        var frameBytes = channels * (bits / 8);
        if (blockAlign != frameBytes)
        {
            throw Broken(source, $"block size {blockAlign} does not match {channels} channels of {bits} bits");
        }

        return new WavFormat(tag == FormatFloat, channels, (int)sampleRate, bits / 8);
    }

    private static float[] Convert(ReadOnlySpan<byte> data, WavFormat format)
    {
        // A partial frame at the end of the data is dropped.
        var frameBytes = format.Channels * format.BytesPerSample;
        var count = data.Length / frameBytes * format.Channels;
        var samples = new float[count];
        var step = format.BytesPerSample;
        for (var i = 0; i < count; i++)
        {
            var bytes = data.Slice(i * step, step);
            samples[i] = (step, format.IsFloat) switch
            {
                (1, _) => (bytes[0] - 128) / 128f,
                (2, _) => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
                (3, _) => ((bytes[0] | (bytes[1] << 8) | (bytes[2] << 16)) << 8 >> 8) / 8388608f,
                (4, false) => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
                _ => BinaryPrimitives.ReadSingleLittleEndian(bytes),
            };
        }

        return samples;
    }

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        var builder = new StringBuilder(4);
        foreach (var b in id)
        {
            builder.Append(b is >= 0x20 and < 0x7F ? (char)b : '?');
        }

        return builder.ToString();
    }

    private static InvalidDataException Broken(string source, string problem) => new($"{source}: {problem}");

    private readonly record struct WavFormat(bool IsFloat, int Channels, int SampleRate, int BytesPerSample);
}
