using Barricade.Runtime.Raylib.Rendering;
using Raylib_cs;

namespace Barricade.Runtime.Raylib.Text;

/// <summary>
/// Lays out and draws text with our own glyph loop (no strings cross into native code, nothing
/// allocates once the line list has grown). Positions and sizes are render-target pixels. Lines
/// break at "\n" (a "\r" before it is dropped) and, when wrapping, at spaces to fit a width.
/// </summary>
public sealed class TextPainter(QuadBatch batch)
{
    private readonly List<TextLine> lines = [];

    // What the lines were laid out for: an outlined label draws the same text nine times in a row.
    private char[] laidText = [];
    private int laidLength = -1;
    private FontFace? laidFace;
    private float laidScale;
    private float laidWidth;

    /// <summary>Width in pixels of a run of text on one line.</summary>
    public static float Width(FontCache fonts, ReadOnlySpan<char> text, float pixelSize)
    {
        var face = fonts.Face(SizeOf(pixelSize));
        return Advance(face, text, pixelSize / face.PixelSize);
    }

    /// <summary>Distance between two lines' tops, in pixels.</summary>
    public static float LineHeight(FontCache fonts, float pixelSize)
    {
        var face = fonts.Face(SizeOf(pixelSize));
        return face.LineHeight * (pixelSize / face.PixelSize);
    }

    /// <summary>
    /// The block <see cref="Draw"/> would lay out: its widest line and its number of lines, in pixels;
    /// <paramref name="wrapWidth"/> is the box's width for a wrapped label, infinity for one that is not.
    /// </summary>
    public (float Width, int Lines) Measure(FontCache fonts, ReadOnlySpan<char> text, float pixelSize, float wrapWidth)
    {
        var face = fonts.Face(SizeOf(pixelSize));
        Layout(face, text, pixelSize / face.PixelSize, wrapWidth);

        // The lines are this measure's now, not the last drawn label's.
        laidLength = -1;
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return (widest, lines.Count);
    }

    /// <summary>
    /// Draws text inside a box: lines placed by <paramref name="alignX"/> (0 left, 0.5 centre, 1 right)
    /// and the block by <paramref name="alignY"/> (0 top, 0.5 middle, 1 bottom).
    /// </summary>
    public void Draw(FontCache fonts, ReadOnlySpan<char> text, Rectangle box, float alignX, float alignY, float pixelSize, bool wrap, Raylib_cs.Color color)
    {
        var face = fonts.Face(SizeOf(pixelSize));
        var scale = pixelSize / face.PixelSize;
        var maxWidth = wrap ? box.Width : float.PositiveInfinity;
        var laidOut = laidLength >= 0 && text.SequenceEqual(laidText.AsSpan(0, laidLength));
        if (!laidOut || face != laidFace || scale != laidScale || maxWidth != laidWidth)
        {
            Layout(face, text, scale, maxWidth);
            Remember(text);
            (laidFace, laidScale, laidWidth) = (face, scale, maxWidth);
        }

        var lineHeight = face.LineHeight * scale;
        var top = box.Y + ((box.Height - (lines.Count * lineHeight)) * alignY);

        // The face's line box has room above the capitals; centre on what is drawn.
        top += (lineHeight - (face.PixelSize * scale)) * 0.5f;
        foreach (var line in lines)
        {
            var left = box.X + ((box.Width - line.Width) * alignX);
            DrawRun(face, text.Slice(line.Start, line.Length), MathF.Round(left), MathF.Round(top), scale, color);
            top += lineHeight;
        }
    }

    private void Remember(ReadOnlySpan<char> text)
    {
        if (laidText.Length < text.Length)
        {
            laidText = new char[Math.Max(text.Length, laidText.Length * 2)];
        }

        text.CopyTo(laidText);
        laidLength = text.Length;
    }

    private static int SizeOf(float pixelSize) => (int)MathF.Round(pixelSize);

    private static float Advance(FontFace face, ReadOnlySpan<char> text, float scale)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += face.GlyphFor(c).Advance;
        }

        return width * scale;
    }

    private void DrawRun(FontFace face, ReadOnlySpan<char> run, float x, float y, float scale, Raylib_cs.Color color)
    {
        var texture = face.Texture;
        foreach (var c in run)
        {
            var glyph = face.GlyphFor(c);
            if (c != ' ' && glyph.Width > 0)
            {
                batch.Draw(
                    texture,
                    new Rectangle(glyph.SourceX, glyph.SourceY, glyph.Width, glyph.Height),
                    new Rectangle(x + (glyph.OffsetX * scale), y + (glyph.OffsetY * scale), glyph.Width * scale, glyph.Height * scale),
                    color);
            }

            x += glyph.Advance * scale;
        }
    }

    /// <summary>
    /// Where a word running from <paramref name="from"/> is cut to fit <paramref name="maxWidth"/>: after
    /// the last folder separator that fits, else after the last character that fits (one at least), before <paramref name="to"/> at most.
    /// </summary>
    private static int Cut(FontFace face, ReadOnlySpan<char> paragraph, int from, int to, float scale, float maxWidth)
    {
        var width = 0f;
        var fits = from + 1;
        var separator = -1;
        for (var k = from; k < to; k++)
        {
            width += face.GlyphFor(paragraph[k]).Advance * scale;
            if (width > maxWidth)
            {
                break;
            }

            fits = k + 1;
            if (paragraph[k] is '/' or '\\')
            {
                separator = k + 1;
            }
        }

        return separator > from ? separator : fits;
    }

    private void Layout(FontFace face, ReadOnlySpan<char> text, float scale, float maxWidth)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var newline = text[start..].IndexOf('\n') is var found and >= 0 ? start + found : -1;
            var end = newline < 0 ? text.Length : newline;
            var length = end - start;
            if (length > 0 && text[end - 1] == '\r')
            {
                length--;
            }

            Wrap(face, text, start, length, scale, maxWidth);
            if (newline < 0)
            {
                return;
            }

            start = newline + 1;
        }
    }

    /// <summary>
    /// Greedy word wrap of one paragraph. A word longer than the width (a file's path) is cut where it
    /// must be, after its last folder separator that fits if it has one, rather than run past the box.
    /// </summary>
    private void Wrap(FontFace face, ReadOnlySpan<char> text, int start, int length, float scale, float maxWidth)
    {
        var paragraph = text.Slice(start, length);
        var whole = Advance(face, paragraph, scale);
        if (whole <= maxWidth || length == 0)
        {
            lines.Add(new TextLine(start, length, whole));
            return;
        }

        var lineStart = 0;
        var lastBreak = -1;
        var width = 0f;
        for (var i = 0; i < paragraph.Length; i++)
        {
            var c = paragraph[i];
            if (c == ' ')
            {
                lastBreak = i;
            }

            width += face.GlyphFor(c).Advance * scale;
            if (width > maxWidth && lastBreak > lineStart)
            {
                var kept = paragraph[lineStart..lastBreak];
                lines.Add(new TextLine(start + lineStart, kept.Length, Advance(face, kept, scale)));
                lineStart = lastBreak + 1;
                width = Advance(face, paragraph[lineStart..(i + 1)], scale);
                lastBreak = -1;
            }
            else if (lastBreak <= lineStart)
            {
                // The line is one word, too long for it.
                while (width > maxWidth && i > lineStart)
                {
                    var cut = Cut(face, paragraph, lineStart, i, scale, maxWidth);
                    var kept = paragraph[lineStart..cut];
                    lines.Add(new TextLine(start + lineStart, kept.Length, Advance(face, kept, scale)));
                    lineStart = cut;
                    width = Advance(face, paragraph[lineStart..(i + 1)], scale);
                }
            }
        }

        var rest = paragraph[lineStart..];
        lines.Add(new TextLine(start + lineStart, rest.Length, Advance(face, rest, scale)));
    }
}
