using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>Small PNGs made for a test, in a folder of its own.</summary>
internal static class TestPictures
{
    /// <summary>A red square whose right quarter is blue, so that mirroring and turning show.</summary>
    public static void RedSquareWithBlueRightEdge(string path, int side)
    {
        var image = Rl.GenImageColor(side, side, new Color(255, 0, 0, 255));
        Rl.ImageDrawRectangle(ref image, side * 3 / 4, 0, side / 4, side, new Color(0, 0, 255, 255));
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
    }
}
