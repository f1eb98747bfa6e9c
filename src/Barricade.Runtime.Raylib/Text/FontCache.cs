using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Text;

/// <summary>
/// The bundled TTF, rasterised on demand at each whole pixel size the window asks for, so that
/// labels stay crisp however the window is scaled. Faces not used for a while are released when
/// too many sizes pile up (a window being dragged through many sizes).
/// </summary>
public sealed class FontCache : IDisposable
{
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 256;
    private const int MaxFaces = 24;

    private readonly Dictionary<int, FontFace> faces = [];
    private readonly Dictionary<int, long> lastUsed = [];
    private readonly List<int> evictable = [];
    private readonly Log log;
    private Task<byte[]>? reading;
    private byte[]? fontBytes;
    private readonly int[] codepoints = Codepoints();
    private long frame;

    public FontCache(Log log, string fontPath)
    {
        this.log = log;
        if (RegularFile.KindOf(fontPath) == RegularFile.Kind.Missing)
        {
            log.Error($"Missing font file '{fontPath}': labels use the built-in pixel font.");
        }
        else if (RegularFile.Refusal(fontPath) is { } refusal)
        {
            log.Error($"Unreadable font file: {refusal}: labels use the built-in pixel font.");
        }
        else
        {
            // Read on a worker thread: the window's first frame has other work before its first label.
            reading = Task.Run(() => RegularFile.ReadAllBytes(fontPath, ContentFileSize.Font));
        }
    }

    /// <summary>Marks the start of a frame; faces used in the running frame are never released.</summary>
    public void BeginFrame() => frame++;

    internal FontFace Face(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);
        if (!faces.TryGetValue(pixelSize, out var face))
        {
            ReleaseStaleFaces();
            face = Rasterise(pixelSize);
            faces[pixelSize] = face;
        }

        lastUsed[pixelSize] = frame;
        return face;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            face.Dispose();
        }

        faces.Clear();
        lastUsed.Clear();
    }

    private unsafe FontFace Rasterise(int pixelSize)
    {
        fontBytes ??= ReadFont();
        if (fontBytes is null)
        {
            return new FontFace(Rl.GetFontDefault(), ownsFont: false);
        }

        Font font;
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
        fixed (byte* data = fontBytes)
        fixed (int* points = codepoints)
        {
            font = Rl.LoadFontFromMemory(fileType, data, fontBytes.Length, pixelSize, points, codepoints.Length);
        }

        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, ownsFont: true);
    }

    /// <summary>The font's bytes once read, or null (logged once) when it could not be read.</summary>
    private byte[]? ReadFont()
    {
        try
        {
            return reading?.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Unreadable font file: {e.Message}: labels use the built-in pixel font.");
            reading = null;
            return null;
        }
    }

    private void ReleaseStaleFaces()
    {
        if (faces.Count < MaxFaces)
        {
            return;
        }

        evictable.Clear();
        foreach (var (size, used) in lastUsed)
        {
            if (used < frame)
            {
                evictable.Add(size);
            }
        }

        foreach (var size in evictable)
        {
            faces[size].Dispose();
            faces.Remove(size);
            lastUsed.Remove(size);
        }
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's labels use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x221E]);
        return [.. list];
    }
}
