using System.Formats.Tar;
using System.IO.Compression;

namespace Barricade.Release;

/// <summary>
/// Writes the archives with each file's Unix mode, so that the program still runs once unpacked:
/// a gzip'd tarball, or a zip whose entries carry the mode as unzip on Linux and macOS reads it.
/// Folders get entries of their own, in order before their files.
/// </summary>
internal static class ArchiveWriter
{
    private const UnixFileMode FolderMode = ArchiveItem.Runs;

    public static void Write(string path, IReadOnlyList<ArchiveItem> items, DateTimeOffset stamp)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        if (path.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            WriteTarGz(file, items, stamp);
        }
        else
        {
            WriteZip(file, items, stamp);
        }
    }

    private static void WriteTarGz(Stream file, IReadOnlyList<ArchiveItem> items, DateTimeOffset stamp)
    {
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var folder in Folders(items))
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder) { Mode = FolderMode, ModificationTime = stamp });
        }

        foreach (var item in items)
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, item.Path)
            {
                Mode = item.Mode,
                ModificationTime = stamp,
                DataStream = new MemoryStream(item.Bytes, writable: false),
            });
        }
    }

    private static void WriteZip(Stream file, IReadOnlyList<ArchiveItem> items, DateTimeOffset stamp)
    {
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var folder in Folders(items))
        {
            var entry = zip.CreateEntry(folder);
            entry.LastWriteTime = stamp;
            entry.ExternalAttributes = ((int)(FolderMode | (UnixFileMode)0x4000) << 16) | 0x10;
        }

        foreach (var item in items)
        {
            var entry = zip.CreateEntry(item.Path, CompressionLevel.SmallestSize);
            entry.LastWriteTime = stamp;
            // The high half is the Unix mode with the regular-file type bits; unzip and Finder's
            // Archive Utility give the file its run bit from it.
            entry.ExternalAttributes = (int)((uint)(item.Mode | (UnixFileMode)0x8000) << 16);
            using var data = entry.Open();
            data.Write(item.Bytes);
        }
    }

    /// <summary>Every folder that holds an item, parents before children, each ending in '/'.</summary>
    public static List<string> Folders(IReadOnlyList<ArchiveItem> items) =>
        [.. items.SelectMany(i => Parents(i.Path)).Distinct().Order(StringComparer.Ordinal)];

    private static IEnumerable<string> Parents(string path)
    {
        for (var slash = path.IndexOf('/'); slash > 0; slash = path.IndexOf('/', slash + 1))
        {
            yield return path[..(slash + 1)];
        }
    }
}
