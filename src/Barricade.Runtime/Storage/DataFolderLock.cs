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

    /// <summary>
    /// One error line for the log when something other than a regular file stood where the lock
    /// file goes (a folder, a named pipe, a link to a device) and was moved aside; null otherwise.
    /// </summary>
    public string? SetAsideLine { get; private init; }

    /// <summary>The lock, or null with a one-line reason: the folder is in use by another copy, or cannot be written.</summary>
    public static DataFolderLock? TryTake(string folder, out string problem, TimeProvider? clock = null)
    {
        problem = "";
        var path = Path.Combine(folder, FileName);
        string? setAsideLine = null;

        // Opening a named pipe waits for a writer, a device would be locked for every program, and a
        // folder cannot be opened: none of them is ours, so it goes aside like a damaged save.
        if (RegularFile.Refusal(path) is { } notAFile)
        {
            var kept = SetAside.Move(path, clock ?? TimeProvider.System, out var moveProblem);
            if (kept is null)
            {
                problem = $"The data folder's lock file {notAFile}, and cannot be moved aside ({moveProblem}): remove it, then start the game again.";
                return null;
            }

            setAsideLine = $"{FileName}: {notAFile}; kept it as '{kept}' and made a new lock file";
        }

        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, stream) { SetAsideLine = setAsideLine };
        }
        catch (UnauthorizedAccessException)
        {
            problem = $"The data folder '{folder}' cannot be written (no permission): give your user write access to it, or name another folder with --data-dir.";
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
