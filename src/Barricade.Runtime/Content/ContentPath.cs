namespace Barricade.Runtime.Content;

/// <summary>
/// Paths that content files give to other files (pictures, sounds). They stay inside the content
/// folder: relative, without "." or ".." parts, of plain characters, so a data file cannot make the
/// game read a device or a file elsewhere on the machine.
/// </summary>
public static class ContentPath
{
    /// <summary>What a safe path is, for the messages that refuse one.</summary>
    public const string Rule = "a relative path inside the content folder, of letters, digits, '_', '-', '.' and '/'";

    public static bool IsSafe(string path)
    {
        if (path.Length == 0 || path.StartsWith('/') || path.EndsWith('/') || path.Contains("//", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var part in path.Split('/'))
        {
            if (part is "." or "..")
            {
                return false;
            }
        }

        foreach (var c in path)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '/' or '.'))
            {
                return false;
            }
        }

        return true;
    }
}
