/*
 * Runs a painter over a cleared canvas to produce a bitmap, and encodes bitmaps to PNG bytes.
 */
using SkiaSharp;

namespace Barricade.ContentGen.Art;

/// <summary>Makes a transparent bitmap and lets a painter draw on it.</summary>
internal static class Picture
{
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();
        // Only the canvas is disposed here; the bitmap passes to the caller, who must dispose it.
        return bitmap;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
