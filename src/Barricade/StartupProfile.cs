using System.Runtime;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade;

/// <summary>
/// The list of what a start compiled ("startup.jitprofile" in the data folder), which the next start
/// compiles ahead. The runtime reads it unchecked, so anything but a regular file of sensible size in
/// its place (a named pipe would hold the start forever, a link to /dev/zero fill the memory) is
/// moved aside first, with an error line; the start is then only slower.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>A profile this large is not one the runtime wrote.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    public static void Start(string dataFolder, Log log)
    {
        if (Readable(dataFolder, log))
        {
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(FileName);
        }
    }

    /// <summary>Whether the runtime may read and write the profile; what stood in its way is moved aside first.</summary>
    internal static bool Readable(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        var refusal = RegularFile.Refusal(path) ?? TooLarge(path);
        if (refusal is not null)
        {
            var kept = SetAside.Move(path, TimeProvider.System, out var problem);
            if (kept is null)
            {
                log.Error($"{FileName}: {refusal}, and it cannot be moved aside ({problem}); this start compiles nothing ahead");
                return false;
            }

            log.Error($"{FileName}: {refusal}; kept it as '{kept}'");
        }

        return true;
    }

    private static string? TooLarge(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length > MaxBytes ? $"'{path}' is {info.Length} bytes, more than the {MaxBytes} allowed" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{path}' cannot be read: {e.Message}";
        }
    }
}
