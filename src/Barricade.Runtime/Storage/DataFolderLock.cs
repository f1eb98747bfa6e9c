namespace Barricade.Runtime.Storage;

/// <summary>
/// A running copy's exclusive claim on its data folder: a lock file ("barricade.lock") held open
/// and locked for as long as the copy runs, so a second copy on the same folder cannot overwrite
/// the first one's progress. The operating system lets go of it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "barricade.lock";

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    public string Folder { get; }

    /// <summary>The lock, or null with a one-line reason: the folder is in use by another copy, or cannot be written.</summary>
    public static DataFolderLock? TryTake(string folder, out string problem)
    {
        problem = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, stream);
        }
        catch (UnauthorizedAccessException)
        {
            problem = $"The data folder '{folder}' cannot be written (no permission).";
        }
        catch (IOException e) when (IsLockConflict(e))
        {
            problem = $"The data folder '{folder}' is in use by another copy of the game.";
        }
        catch (IOException e)
        {
            problem = $"The data folder '{folder}' cannot be written: {e.Message}";
        }

        return null;
    }

    public void Dispose() => stream.Dispose();

    /// <summary>
    /// The lock is taken by someone else: the sharing violation of Windows (32), or on Unix the
    /// refused non-blocking lock (EWOULDBLOCK, 11 on Linux, 35 on macOS).
    /// </summary>
    private static bool IsLockConflict(IOException e) =>
        (e.HResult & 0xFFFF) == 32 || e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
