using System.Runtime.InteropServices;

namespace Barricade.Bench.Render;

/// <summary>
/// Reads what the X screen shows, from outside any window: the column and the row through the
/// screen's centre, as 0xRRGGBB pixels. A window's first frame is on screen once these show its
/// pixels, whatever the program does before or after presenting it.
/// </summary>
internal sealed partial class ScreenWatch : IDisposable
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    private readonly nint display;
    private readonly nint root;

    private ScreenWatch(nint display)
    {
        this.display = display;
        var screen = XDefaultScreen(display);
        root = XRootWindow(display, screen);
        Width = XDisplayWidth(display, screen);
        Height = XDisplayHeight(display, screen);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The display of $DISPLAY, or null when it cannot be opened.</summary>
    public static ScreenWatch? Open()
    {
        var display = XOpenDisplay(null);
        return display == 0 ? null : new ScreenWatch(display);
    }

    /// <summary>The centre column (<see cref="Height"/> pixels, top down) and centre row (<see cref="Width"/> pixels, left to right).</summary>
    public (uint[] Column, uint[] Row) Read()
    {
        var column = new uint[Height];
        var row = new uint[Width];
        Copy(Width / 2, 0, 1, Height, column);
        Copy(0, Height / 2, Width, 1, row);
        return (column, row);
    }

    /// <summary>A click of the main button at a point of the screen, as a player's mouse makes it (needs the XTest extension).</summary>
    public void Click(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XTestFakeButtonEvent(display, 1, 1, 0);
        _ = XFlush(display);
        Thread.Sleep(80);
        _ = XTestFakeButtonEvent(display, 1, 0, 0);
        _ = XFlush(display);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    private void Copy(int x, int y, int width, int height, uint[] into)
    {
        var image = XGetImage(display, root, x, y, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image == 0)
        {
            throw new InvalidOperationException("The X server refused to read the screen.");
        }

        try
        {
            // XImage: int width, height, xoffset, format; char* data; ... int bytes_per_line (44), bits_per_pixel (48).
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            if (Marshal.ReadInt32(image, 48) != 32)
            {
                throw new InvalidOperationException("The screen is not 24 or 32 bits a pixel (start Xvfb with -screen 0 WxHx24).");
            }

            for (var i = 0; i < into.Length; i++)
            {
                var offset = width == 1 ? i * stride : i * 4;
                into[i] = (uint)Marshal.ReadInt32(data, offset) & 0xFFFFFF;
            }
        }
        finally
        {
            _ = XFree(Marshal.ReadIntPtr(image, 16));
            _ = XFree(image);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XRootWindow(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
