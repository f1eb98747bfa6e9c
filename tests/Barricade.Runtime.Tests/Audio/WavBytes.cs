/*
 * Assembles WAVE files in memory. The format and chunk methods append to one shared body in the
 * order they are called and return the same builder, and ToArray then puts the RIFF header in
 * front. Order and consistency are not checked, so a test can leave out, repeat or misdeclare a
 * chunk. The static sample helpers turn numbers into the little-endian bytes that a data chunk
 * carries.
 */
using System.Buffers.Binary;
using System.Text;

namespace Barricade.Runtime.Tests.Audio;

/// <summary>Builds WAVE files chunk by chunk, including broken ones, for the reader's tests.</summary>
internal sealed class WavBytes
{
    /// <summary>
    /// The chunks so far, without the 12-byte file header.
    /// </summary>
    private readonly List<byte> body = [];

    /// <summary>
    /// Format tag 1 is integer PCM.
    /// </summary>
    public static byte[] Pcm(ushort channels, int rate, ushort bits, byte[] data) =>
        new WavBytes().Format(1, channels, rate, bits).Chunk("data", data).ToArray();

    public WavBytes Format(ushort tag, ushort channels, int rate, ushort bits, ushort? blockAlign = null)
    {
        // Bytes in one frame: 2 channels of 16 bits give 4. A value passed in replaces this and
        // also changes the byte rate below, so 8000 Hz x 4 = 32000 would follow it.
        var align = blockAlign ?? (ushort)(channels * bits / 8);
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), align);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);
        return Chunk("fmt ", fmt);
    }

    /// <summary>The extensible header: the real format tag sits at the start of the sub-format GUID.</summary>
    public WavBytes ExtensibleFormat(ushort subFormat, ushort channels, int rate, ushort bits)
    {
        var align = (ushort)(channels * bits / 8);
        // 16 bytes of basic fields, 2 for the extension's size and 22 for the extension itself.
        var fmt = new byte[40];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 0xFFFE);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), align);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);
        // The extension's 22 bytes: 2 for the valid bits, 4 for the channel mask, left at zero,
        // and 16 for the GUID.
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(18), bits);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), subFormat);
        // The rest of the GUID: 00000000-0010-8000-00AA00389B71.
        new byte[] { 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 }.CopyTo(fmt, 26);
        return Chunk("fmt ", fmt);
    }

    /// <summary>A chunk with its pad byte when odd-sized; <paramref name="declaredSize"/> can lie to fake a truncated file.</summary>
    public WavBytes Chunk(string id, byte[] data, uint? declaredSize = null, bool pad = true)
    {
        // The id must be four ASCII characters, hence the trailing space in "fmt "; it is not
        // padded here.
        body.AddRange(Encoding.ASCII.GetBytes(id));
        var size = new byte[4];
        // The size leaves out the pad byte: 3 bytes of data declare 3 but take up 4.
        BinaryPrimitives.WriteUInt32LittleEndian(size, declaredSize ?? (uint)data.Length);
        body.AddRange(size);
        body.AddRange(data);
        if (pad && data.Length % 2 == 1)
        {
            body.Add(0);
        }

        return this;
    }

    public byte[] ToArray()
    {
        var bytes = new byte[12 + body.Count];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // The RIFF size counts what follows its own field: the 4 bytes of "WAVE" and the real
        // body, whatever sizes the chunks declare.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 4 + body.Count);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(bytes, 8);
        body.CopyTo(bytes, 12);
        return bytes;
    }

    public static byte[] Int16(params short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        }

        return bytes;
    }

    public static byte[] Int24(params int[] samples)
    {
        var bytes = new byte[samples.Length * 3];
        for (var i = 0; i < samples.Length; i++)
        {
            // Keeps the low three bytes, lowest first, and drops the top one, so -1 becomes FF FF
            // FF; samples must fit in 24 signed bits to survive.
            bytes[i * 3] = (byte)samples[i];
            bytes[(i * 3) + 1] = (byte)(samples[i] >> 8);
            bytes[(i * 3) + 2] = (byte)(samples[i] >> 16);
        }

        return bytes;
    }

    public static byte[] Int32(params int[] samples)
    {
        var bytes = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), samples[i]);
        }

        return bytes;
    }

    public static byte[] Float32(params float[] samples)
    {
        var bytes = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++)
        {
            // Values are written as given, without limiting them to -1 to 1.
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), samples[i]);
        }

        return bytes;
    }
}
