namespace Barricade.Runtime.Storage;

/// <summary>A path that holds something other than a regular file of bounded size; the message is one line naming it.</summary>
public sealed class RegularFileException : IOException
{
    public RegularFileException(string message)
        : base(message)
    {
    }
}
