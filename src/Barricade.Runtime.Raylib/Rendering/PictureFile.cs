using Barricade.Runtime.Content;
using Barricade.Runtime.Storage;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// A picture file decoded for the window. The bytes are read here rather than by raylib, so that
/// only a regular file within <see cref="ContentFileSize.Picture"/> is opened: a named pipe would
/// hold the loading forever and a link to an endless device would fill the memory.
/// </summary>
internal static class PictureFile
{
    /// <summary>The decoded picture (empty when raylib cannot decode it); an IOException with one line naming the path when it cannot be read.</summary>
    public static Image Load(string path) =>
        Rl.LoadImageFromMemory(Path.GetExtension(path).ToLowerInvariant(), RegularFile.ReadAllBytes(path, ContentFileSize.Picture));
}
