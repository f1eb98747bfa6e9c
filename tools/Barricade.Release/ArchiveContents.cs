/*
 * Loads an archive's files into memory, keyed by path exactly as the archive spells it. Read
 * treats a name ending in .tar.gz as a tarball and any other as a zip, and leaves out folder
 * entries in both. Find and Under then answer from that dictionary, with case.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Barricade.Release;

/// <summary>An archive read back from disk: every file's path, Unix mode and bytes, as a player's unpacker would see them.</summary>
internal sealed class ArchiveContents
{
    private readonly Dictionary<string, ArchiveItem> files = new(StringComparer.Ordinal);

    private ArchiveContents()
    {
    }

    public IReadOnlyDictionary<string, ArchiveItem> Files => files;

    public static ArchiveContents Read(string path)
    {
        var contents = new ArchiveContents();
        using var file = File.OpenRead(path);
        if (path.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry() is { } entry)
            {
                if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile)
                {
                    using var data = new MemoryStream();
                    // An entry without data has a null stream and becomes an item with no bytes.
                    entry.DataStream?.CopyTo(data);
                    contents.files[entry.Name] = new ArchiveItem(entry.Name, data.ToArray(), entry.Mode);
                }
            }
        }
        else
        {
            using var zip = new ZipArchive(file, ZipArchiveMode.Read);
            foreach (var entry in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
            {
                using var data = new MemoryStream();
                using (var stream = entry.Open())
                {
                    stream.CopyTo(data);
                }

                // The high 16 bits hold the Unix mode, and the mask drops the file type: 0x81ED
                // becomes 0x1ED, which is 0o755.
                var mode = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xFFF);
                contents.files[entry.FullName] = new ArchiveItem(entry.FullName, data.ToArray(), mode);
            }
        }

        return contents;
    }

    public ArchiveItem? Find(string path) => files.GetValueOrDefault(path);

    /// <summary>
    /// End the folder with '/', or "licenses" would also match "licenses-old/a.txt".
    /// </summary>
    public IEnumerable<ArchiveItem> Under(string folder) => files.Values.Where(f => f.Path.StartsWith(folder, StringComparison.Ordinal));
}
