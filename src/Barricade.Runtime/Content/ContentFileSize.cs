namespace Barricade.Runtime.Content;

/// <summary>
/// The largest content file of each kind that is read: many times anything the game ships (a data
/// file of 40 KB, a picture of 3 MB, a sound of 2 MB, a font of 1 MB), and far below what would
/// exhaust memory when a path turns out to be a huge or endless file.
/// </summary>
public static class ContentFileSize
{
    public const long Data = 8L * 1024 * 1024;

    public const long Picture = 64L * 1024 * 1024;

    public const long Sound = 128L * 1024 * 1024;

    public const long Font = 32L * 1024 * 1024;
}
