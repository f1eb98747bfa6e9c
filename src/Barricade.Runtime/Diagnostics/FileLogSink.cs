namespace Barricade.Runtime.Diagnostics;

/// <summary>
/// Appends every line to a log file in the data folder ("barricade.log"), flushed line by line so
/// that a crash loses nothing. Opening moves the previous run's file to "barricade.log.1". The log
/// file is a convenience (standard error has the same lines), so any failure to open or write it
/// silently turns the sink off instead of stopping the game.
/// A heading (the program's version, say) is the file's first line, as given.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "barricade.log";

    private StreamWriter? writer;

    public FileLogSink(string folder, string fileName = DefaultFileName, string? heading = null)
    {
        FilePath = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath))
            {
                File.Move(FilePath, PreviousRunPath, overwrite: true);
            }
        }
        catch (Exception)
        {
            // Without the rotation this run's lines are appended to the previous run's.
        }

        try
        {
            // Opening a named pipe to write waits for a reader: only a regular file (or none) is opened.
            if (Storage.RegularFile.Refusal(FilePath) is not null)
            {
                return;
            }

            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // Flushed after each whole line rather than after each part of it.
            writer = new StreamWriter(stream);
            if (heading is not null)
            {
                writer.WriteLine(heading);
                writer.Flush();
            }
        }
        catch (Exception)
        {
            writer = null;
        }
    }

    public string FilePath { get; }

    public string PreviousRunPath => FilePath + ".1";

    /// <summary>False when the file could not be opened or a write failed; lines are then dropped.</summary>
    public bool IsOpen => writer is not null;

    public void Write(LogLine line)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            line.WriteLineTo(writer);
            writer.Flush();
        }
        catch (Exception)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        var closing = writer;
        writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception)
        {
            // A file that cannot even be closed has nothing more to lose.
        }
    }
}
