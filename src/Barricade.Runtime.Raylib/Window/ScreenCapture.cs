using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// What the window shows, written to a PNG: the pixels are read before the frame is presented, while
/// they are still there, and encoded once it is, so the picture never holds the frame back.
/// </summary>
internal sealed class ScreenCapture
{
    private readonly string path;
    private Image pixels;

    private ScreenCapture(string path, Image pixels)
    {
        this.path = path;
        this.pixels = pixels;
    }

    /// <summary>Reads the frame drawn so far (everything queued must have been drawn first).</summary>
    public static ScreenCapture Read(string path) => new(path, Rl.LoadImageFromScreen());

    /// <summary>False when the file could not be written (its folder cannot be made, say); never throws for that.</summary>
    public bool WritePng()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return Rl.ExportImage(pixels, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            Rl.UnloadImage(pixels);
            pixels = default;
        }
    }
}
