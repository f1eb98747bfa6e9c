using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Text;

/// <summary>
/// The bundled font rasterised at one pixel size, so that text drawn at that size maps texel to
/// pixel and stays sharp. Characters the face lacks are drawn as '?'.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int DirectRange = 256;

    private readonly Glyph[] direct = new Glyph[DirectRange];
    private readonly bool[] hasDirect = new bool[DirectRange];
    private readonly Dictionary<int, Glyph> extra = [];
    private readonly bool ownsFont;

    public unsafe FontFace(Font font, bool ownsFont)
    {
        Font = font;
        this.ownsFont = ownsFont;
        PixelSize = font.BaseSize;
        var padding = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            var glyph = new Glyph(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding), info.OffsetX - padding, info.OffsetY - padding, advance);
            if (info.Value is >= 0 and < DirectRange)
            {
                direct[info.Value] = glyph;
                hasDirect[info.Value] = true;
            }
            else
            {
                extra[info.Value] = glyph;
            }
        }

        Fallback = hasDirect['?'] ? direct['?'] : default;
    }

    public Font Font { get; }

    public Texture2D Texture => Font.Texture;

    /// <summary>Pixel height the face was rasterised at.</summary>
    public int PixelSize { get; }

    /// <summary>Distance between baselines of two lines, in pixels of this face.</summary>
    public float LineHeight => PixelSize * 1.2f;

    private Glyph Fallback { get; }

    public Glyph GlyphFor(int codepoint)
    {
        if (codepoint is >= 0 and < DirectRange)
        {
            return hasDirect[codepoint] ? direct[codepoint] : Fallback;
        }

        return extra.TryGetValue(codepoint, out var glyph) ? glyph : Fallback;
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Rl.UnloadFont(Font);
        }
    }
}
