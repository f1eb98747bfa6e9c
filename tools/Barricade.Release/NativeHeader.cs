using System.Buffers.Binary;

namespace Barricade.Release;

/// <summary>Reads which system and processor a native library is built for, so a library for the wrong one is caught before a player is.</summary>
internal static class NativeHeader
{
    public static NativeFormat? Of(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 20 && file[..4].SequenceEqual("\u007fELF"u8) && file[4] == 2 && BinaryPrimitives.ReadUInt16LittleEndian(file[18..]) == 0x3E)
        {
            return NativeFormat.ElfX64;
        }

        if (file.Length >= 64 && file[0] == 'M' && file[1] == 'Z')
        {
            var pe = BinaryPrimitives.ReadInt32LittleEndian(file[0x3C..]);
            if (pe > 0 && pe + 6 <= file.Length && file.Slice(pe, 4).SequenceEqual("PE\0\0"u8) && BinaryPrimitives.ReadUInt16LittleEndian(file[(pe + 4)..]) == 0x8664)
            {
                return NativeFormat.PeX64;
            }
        }

        if (file.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(file) == 0xFEEDFACF)
        {
            return BinaryPrimitives.ReadUInt32LittleEndian(file[4..]) switch
            {
                0x0100000C => NativeFormat.MachOArm64,
                0x01000007 => NativeFormat.MachOX64,
                _ => null,
            };
        }

        return null;
    }
}
