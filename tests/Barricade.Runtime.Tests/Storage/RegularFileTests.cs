/*
 * Checks how RegularFile tells a regular file from a pipe, folder, device or socket, and how it
 * reads under a byte limit. The theory has Make put one such entry at a path, then compares the
 * kind, the refusal text and the exception message for it. The second test covers the limit and a
 * missing path. Both work in a TempFolder that is deleted when the test ends.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Tests.Storage;

public sealed class RegularFileTests
{
    /// <summary>
    /// The first column selects the branch in Make; a name without a case of its own there becomes
    /// a socket.
    /// </summary>
    public static TheoryData<string, RegularFile.Kind, string> NotFiles => new()
    {
        { "fifo", RegularFile.Kind.Fifo, "is a named pipe (FIFO), not a regular file" },
        { "folder", RegularFile.Kind.Folder, "is a folder, not a file" },
        { "link to /dev/zero", RegularFile.Kind.Device, "is a device, not a regular file" },
        { "socket", RegularFile.Kind.Socket, "is a socket, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_regular_file_is_refused_without_opening_it(string what, RegularFile.Kind kind, string reason)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // Declared after the folder, so it is disposed first: the socket closes before its folder
        // is deleted. Null for the other kinds, which `using` accepts.
        using var socket = Make(what, path);

        Assert.Equal(kind, RegularFile.KindOf(path));
        Assert.Equal($"'{path}' {reason}", RegularFile.Refusal(path));
        var refused = Assert.Throws<RegularFileException>(() => RegularFile.ReadAllBytes(path, 1024));
        Assert.Equal($"'{path}' {reason}", refused.Message);
    }

    [Fact]
    public void A_regular_file_is_read_up_to_its_limit_and_refused_past_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("records.json");
        File.WriteAllBytes(path, new byte[10]);

        Assert.Equal(RegularFile.Kind.Regular, RegularFile.KindOf(path));
        Assert.Null(RegularFile.Refusal(path));
        // The limit is inclusive: 10 bytes pass a limit of 10 and fail one of 9.
        Assert.Equal(10, RegularFile.ReadAllBytes(path, 10).Length);
        var refused = Assert.Throws<RegularFileException>(() => RegularFile.ReadAllBytes(path, 9));
        Assert.Equal($"'{path}' is 10 bytes, more than the 9 allowed", refused.Message);
        // A missing file is a kind of its own and surfaces as FileNotFoundException, not as a
        // refusal.
        Assert.Equal(RegularFile.Kind.Missing, RegularFile.KindOf(folder.File("none.json")));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(folder.File("none.json"), 9));
    }

    private static Socket? Make(string what, string path)
    {
        switch (what)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    // The pipe has to exist before the caller looks at the path.
                    mkfifo.WaitForExit();
                }

                return null;
            case "folder":
                Directory.CreateDirectory(path);
                return null;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                return null;
            default:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding creates the entry at the path; the caller owns the open socket.
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
        }
    }
}
