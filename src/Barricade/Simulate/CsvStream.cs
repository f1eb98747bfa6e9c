using System.Text;
using Barricade.Runtime.Storage;

namespace Barricade.Simulate;

/// <summary>
/// `simulate --csv FILE` written as the battles end, so that no row waits in memory. The rows go to
/// a temporary file beside FILE that replaces it at the end, so a run cut short leaves the old file
/// as it was; a link, a pipe or a device (/dev/stdout) is written to directly. A write that fails stops the
/// writing and is told in one line at the end.
/// </summary>
internal sealed class CsvStream : IDisposable
{
    private readonly string path;
    private readonly string? temporary;
    private StreamWriter? writer;
    private string? failure;

    public CsvStream(string path)
    {
        this.path = path;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            // Only a plain file is replaced by renaming: a link (/dev/stdout is one) must stay a link.
            temporary = new FileInfo(path).LinkTarget is null && RegularFile.KindOf(path) is RegularFile.Kind.Missing or RegularFile.Kind.Regular
                ? Path.Combine(folder ?? ".", $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp")
                : null;
            writer = new StreamWriter(temporary ?? path, append: false, new UTF8Encoding(false));
            writer.Write(CsvReport.Header + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(e);
        }
    }

    public void Add(string row)
    {
        try
        {
            writer?.Write(row + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>Puts the file in place; false with one line on <paramref name="errors"/> when it could not be written.</summary>
    public bool Finish(TextWriter errors)
    {
        try
        {
            writer?.Dispose();
            writer = null;
            if (failure is null && temporary is not null)
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }

        if (failure is null)
        {
            return true;
        }

        errors.WriteLine($"--csv: could not write '{path}': {failure}");
        return false;
    }

    public void Dispose()
    {
        Close();
        Discard();
    }

    private void Fail(Exception e)
    {
        failure ??= e.Message;
        Close();
        Discard();
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Already told, or the run is ending on another failure: the first failure is the one told.
        }

        writer = null;
    }

    private void Discard()
    {
        try
        {
            if (temporary is not null && File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file beside the CSV is all that is left.
        }
    }
}
