using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>Writes what the window shows to a PNG (before the frame is presented, while its pixels are still there).</summary>
internal static class ScreenCapture
{
    public static bool WritePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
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
