using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>Writes what the window shows to a PNG (before the frame is presented, while its pixels are still there).</summary>
internal static class ScreenCapture
{
    /// <summary>False when the file could not be written (its folder cannot be made, say); never throws for that.</summary>
    public static bool WritePng(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var image = Rl.LoadImageFromScreen();
        try
        {
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
