using System.Runtime.InteropServices;

namespace Barricade.Runtime.Storage;

/// <summary>
/// Reads a file only when it is a plain file of bounded size. A FIFO would block the read
/// forever, a device such as /dev/zero never ends, and a folder or socket cannot be read at all;
/// each is refused with one line that names the path, before anything opens it.
/// </summary>
public static class RegularFile
{
    /// <summary>What stands at a path, links followed.</summary>
    public enum Kind
    {
        Missing,
        Regular,
        Folder,
        Fifo,
        Device,
        Socket,
        Other,
    }

    /// <summary>What is at <paramref name="path"/>, following links to their final target.</summary>
    public static Kind KindOf(string path)
    {
        if (Directory.Exists(path))
        {
            return Kind.Folder;
        }

        if (!File.Exists(path))
        {
            return new FileInfo(path).LinkTarget is null ? Kind.Missing : Kind.Other;
        }

        return OperatingSystem.IsWindows() ? Kind.Regular : UnixKind(path);
    }

    /// <summary>Why <paramref name="path"/> cannot be read as a file, or null when it can (or is missing).</summary>
    public static string? Refusal(string path) => KindOf(path) switch
    {
        Kind.Missing or Kind.Regular => null,
        Kind.Folder => $"'{path}' is a folder, not a file",
        Kind.Fifo => $"'{path}' is a named pipe (FIFO), not a regular file",
        Kind.Device => $"'{path}' is a device, not a regular file",
        Kind.Socket => $"'{path}' is a socket, not a regular file",
        _ => $"'{path}' is not a regular file",
    };

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>. Anything else throws
    /// <see cref="RegularFileException"/> with a one-line reason; a missing file throws
    /// <see cref="FileNotFoundException"/> as <see cref="File.ReadAllBytes(string)"/> does.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (KindOf(path) == Kind.Missing)
        {
            throw new FileNotFoundException($"'{path}' does not exist", path);
        }

        var refusal = Refusal(path);
        if (refusal is not null)
        {
            throw new RegularFileException(refusal);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > maxBytes)
        {
            throw new RegularFileException($"'{path}' is {stream.Length} bytes, more than the {maxBytes} allowed");
        }

        // The length is read again as the bytes come: a file that grows while read is refused too.
        var bytes = new byte[stream.Length];
        var read = 0;
        while (read < bytes.Length)
        {
            var got = stream.Read(bytes, read, bytes.Length - read);
            if (got == 0)
            {
                return bytes[..read];
            }

            read += got;
        }

        if (stream.ReadByte() != -1)
        {
            throw new RegularFileException($"'{path}' grew while it was read; more than the {maxBytes} bytes allowed");
        }

        return bytes;
    }

    private static Kind UnixKind(string path)
    {
        var buffer = new byte[512];
        if (Stat(path, buffer) != 0)
        {
            return Kind.Other;
        }

        int mode = BitConverter.ToUInt16(buffer, ModeOffset());
        return (mode & 0xF000) switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Folder,
            0x1000 => Kind.Fifo,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
    }

    // Where st_mode sits in the C library's struct stat.
    private static int ModeOffset() => OperatingSystem.IsMacOS()
        ? 4
        : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16;

    private static int Stat(string path, byte[] buffer) =>
        OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? StatMacIntel(path, buffer)
            : StatPosix(path, buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int StatPosix([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int StatMacIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
