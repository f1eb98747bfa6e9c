using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>
/// A child's screenshot as the screen's centre column and row would show it, its window centred on
/// the screen (as both children place it): what a reading of <see cref="ScreenWatch"/> is compared with.
/// </summary>
internal sealed class ShotLines
{
    /// <summary>Share of the window's pixels on the two lines that must be exactly the screenshot's.</summary>
    private const double Agreement = 0.99;

    private readonly uint?[] column;
    private readonly uint?[] row;

    private ShotLines(uint?[] column, uint?[] row)
    {
        this.column = column;
        this.row = row;
    }

    /// <summary>The screenshot at <paramref name="path"/> laid on a screen of the size given; pixels outside the window are null.</summary>
    public static unsafe ShotLines Read(string path, int screenWidth, int screenHeight)
    {
        var image = Rl.LoadImage(path);
        try
        {
            if (image.Data == null)
            {
                throw new InvalidOperationException($"Cannot read the screenshot '{path}'.");
            }

            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = (byte*)image.Data;
            var left = (screenWidth - image.Width) / 2;
            var top = (screenHeight - image.Height) / 2;
            uint? At(int x, int y)
            {
                var (ix, iy) = (x - left, y - top);
                if (ix < 0 || iy < 0 || ix >= image.Width || iy >= image.Height)
                {
                    return null;
                }

                var at = ((iy * image.Width) + ix) * 4;
                return ((uint)pixels[at] << 16) | ((uint)pixels[at + 1] << 8) | pixels[at + 2];
            }

            var column = new uint?[screenHeight];
            for (var y = 0; y < screenHeight; y++)
            {
                column[y] = At(screenWidth / 2, y);
            }

            var row = new uint?[screenWidth];
            for (var x = 0; x < screenWidth; x++)
            {
                row[x] = At(x, screenHeight / 2);
            }

            return new ShotLines(column, row);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>True when the screen's lines show this frame where the window is.</summary>
    public bool Matches(uint[] screenColumn, uint[] screenRow)
    {
        var (same, inside) = Count(column, screenColumn);
        var (sameInRow, insideRow) = Count(row, screenRow);
        return inside + insideRow > 0 && same + sameInRow >= Agreement * (inside + insideRow);
    }

    private static (int Same, int Inside) Count(uint?[] expected, uint[] seen)
    {
        var same = 0;
        var inside = 0;
        for (var i = 0; i < expected.Length && i < seen.Length; i++)
        {
            if (expected[i] is { } pixel)
            {
                inside++;
                same += pixel == seen[i] ? 1 : 0;
            }
        }

        return (same, inside);
    }
}
