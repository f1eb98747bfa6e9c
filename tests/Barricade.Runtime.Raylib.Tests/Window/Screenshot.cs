using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>A PNG written by the window, read back for pixel checks (window pixels, top-left origin).</summary>
internal sealed class Screenshot : IDisposable
{
    private readonly Image image;

    public Screenshot(string path)
    {
        image = Rl.LoadImage(path);
        Width = image.Width;
        Height = image.Height;
    }

    public int Width { get; }

    public int Height { get; }

    public Color At(int x, int y) => Rl.GetImageColor(image, x, y);

    /// <summary>True when the pixel is within <paramref name="tolerance"/> of the colour on each channel.</summary>
    public bool IsNear(int x, int y, Color expected, int tolerance = 24)
    {
        var c = At(x, y);
        return Math.Abs(c.R - expected.R) <= tolerance && Math.Abs(c.G - expected.G) <= tolerance && Math.Abs(c.B - expected.B) <= tolerance;
    }

    public string Describe(int x, int y)
    {
        var c = At(x, y);
        return $"({x}, {y}) is #{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    public void Dispose() => Rl.UnloadImage(image);
}
