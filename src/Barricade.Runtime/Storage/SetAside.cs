using System.Globalization;

namespace Barricade.Runtime.Storage;

/// <summary>
/// Moves what stands at a path out of the way under a name with the UTC time
/// ("name.damaged-20250101120000", then "-2", "-3" in the same second), so nothing the player had
/// is deleted: a damaged file, a folder, a named pipe or a link each keep their bytes or target.
/// </summary>
public static class SetAside
{
    /// <summary>The new path, or null with the reason in <paramref name="problem"/> when it could not be moved.</summary>
    public static string? Move(string path, TimeProvider clock, out string problem)
    {
        problem = "";
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; Path.Exists(target) || IsLink(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            // A link is moved itself, never what it points at; a folder needs the folder call.
            if (Directory.Exists(path) && !IsLink(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }

            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
