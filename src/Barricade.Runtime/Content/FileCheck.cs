using Barricade.Runtime.Storage;

namespace Barricade.Runtime.Content;

/// <summary>What the checkers of binary content files share: the file read whole within its size limit, then looked at.</summary>
internal static class FileCheck
{
    /// <summary>Null when the file reads and <paramref name="check"/> finds nothing wrong, otherwise what is wrong.</summary>
    public static string? Problem(string path, long maxBytes, Func<byte[], string?> check)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }

        return check(bytes);
    }
}
