using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade;

/// <summary>
/// What a fault that ended the game leaves for whoever looks into it: "crash-TIME.txt" in the data
/// folder with the version, the system, whether the progress was saved, the trace and the last log
/// lines; and the one line the player is told. The progress itself needs nothing here: every change
/// was saved through the store as it was made, and the crash file never touches the store's files.
/// </summary>
internal sealed class CrashReport(string dataFolder, RecentLogSink recent, TimeProvider clock)
{
    /// <summary>Log lines a crash file ends with: what led to the fault.</summary>
    public const int LogLinesKept = 40;

    /// <summary>Writes the crash file and returns the line for the player: where the file is, and whether the progress is safe.</summary>
    public string Write(Exception fault, IPersistentStore store)
    {
        var now = clock.GetLocalNow();
        var saved = store.SaveProblem is null
            ? "your progress is saved"
            : $"the last change to your progress could not be saved ({store.SaveProblem})";
        try
        {
            var path = NewFile(now, out var file);
            using (file)
            using (var writer = new StreamWriter(file, new UTF8Encoding(false)))
            {
                writer.Write(Text(fault, now, store));
            }

            return $"Barricade stopped on an error; {saved}. The details are in {path}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Barricade stopped on an error; {saved}. The details could not be written into {dataFolder} ({e.Message}): {fault.GetType().Name}: {fault.Message}";
        }
    }

    /// <summary>The crash file's text: the version line first, as the log file begins.</summary>
    public string Text(Exception fault, DateTimeOffset now, IPersistentStore store)
    {
        var text = new StringBuilder();
        text.AppendLine(BuildVersion.Line);
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {now:yyyy-MM-dd HH:mm:ss zzz}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(store.SaveProblem is null ? "Progress: saved" : $"Progress: the last save failed: {store.SaveProblem}");
        text.AppendLine();
        text.AppendLine(fault.ToString());
        text.AppendLine();
        text.AppendLine("Last lines of the log, oldest first:");
        foreach (var line in recent.Lines())
        {
            text.AppendLine(line.ToString());
        }

        return text.ToString();
    }

    /// <summary>A file of its own: two faults in one second (or a file left there) get "-2", "-3" and on.</summary>
    private string NewFile(DateTimeOffset now, out FileStream file)
    {
        Directory.CreateDirectory(dataFolder);
        var stem = Path.Combine(dataFolder, $"crash-{now:yyyyMMdd-HHmmss}");
        for (var n = 1; ; n++)
        {
            var path = n == 1 ? stem + ".txt" : $"{stem}-{n}.txt";
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
            }
        }
    }
}
