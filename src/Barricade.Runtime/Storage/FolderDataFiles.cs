using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Storage;

/// <summary>Data files in one folder, each written through a <see cref="BackedUpFile"/>.</summary>
/// <param name="move">How a finished write is renamed into place; see <see cref="BackedUpFile"/>.</param>
public sealed class FolderDataFiles(string folder, Log log, TimeProvider? clock = null, Action<string, string>? move = null) : IDataFiles
{
    private readonly Dictionary<string, BackedUpFile> files = new(StringComparer.Ordinal);

    public string Folder { get; } = Path.GetFullPath(folder);

    public string? SaveProblem
    {
        get
        {
            foreach (var file in files.Values)
            {
                if (file.WriteProblem is { } problem)
                {
                    return problem;
                }
            }

            return null;
        }
    }

    public int FailedSaves { get; private set; }

    public T? Open<T>(string fileName, FileParser<T> parse)
        where T : class => File(fileName).Open(parse);

    public bool Write(string fileName, byte[] bytes)
    {
        if (File(fileName).Write(bytes))
        {
            return true;
        }

        FailedSaves++;
        return false;
    }

    // One per name, kept, so the backup of each write is the version before it.
    private BackedUpFile File(string fileName)
    {
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        if (!files.TryGetValue(fileName, out var file))
        {
            file = new BackedUpFile(Path.Combine(Folder, fileName), log, fileName, clock, move);
            files[fileName] = file;
        }

        return file;
    }
}
