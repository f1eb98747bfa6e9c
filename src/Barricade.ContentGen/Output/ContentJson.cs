/*
 * Turns a SpriteBook or an AnimationBook into UTF-8 JSON bytes. Each public method passes a
 * callback to Write, which owns the stream and the writer and returns the finished array. Items
 * keep the order of their book, and floats go through Number so that rounding and culture cannot
 * vary the text.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Barricade.ContentGen.Output;

/// <summary>Writes sprites.json and animations.json with a fixed layout, so reruns give the same bytes.</summary>
internal static class ContentJson
{
    private static readonly JsonWriterOptions Options = new() { Indented = true };

    public static byte[] Sprites(SpriteBook book) => Write(w =>
    {
        w.WriteStartObject();
        w.WriteStartArray("sprites");
        foreach (var e in book.Entries)
        {
            w.WriteStartObject();
            w.WriteString("name", e.Name);
            w.WriteStartArray("pivot");
            // Number has already made the text, so it goes in raw; WriteRawValue still checks by
            // default that it is valid JSON, and NaN or infinity would throw there.
            w.WriteRawValue(Number(e.Pivot.X));
            w.WriteRawValue(Number(e.Pivot.Y));
            w.WriteEndArray();
            w.WriteNumber("pixelsPerUnit", SpriteEntry.PixelsPerUnit);
            // Without a border the key is left out altogether, unlike next in the animations,
            // which is written as null.
            if (e.Border is { } border)
            {
                w.WriteStartArray("border");
                foreach (var b in border)
                {
                    w.WriteNumberValue(b);
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    });

    public static byte[] Animations(AnimationBook book) => Write(w =>
    {
        w.WriteStartObject();
        w.WriteStartArray("controllers");
        foreach (var c in book.Controllers)
        {
            w.WriteStartObject();
            w.WriteString("name", c.Name);
            w.WriteString("defaultState", c.DefaultState);
            w.WriteStartArray("states");
            foreach (var s in c.States)
            {
                w.WriteStartObject();
                w.WriteString("name", s.Name);
                w.WriteString("trigger", s.Trigger);
                w.WriteStartArray("frames");
                foreach (var f in s.Frames)
                {
                    w.WriteStringValue(f);
                }

                w.WriteEndArray();
                w.WritePropertyName("fps");
                w.WriteRawValue(Number(s.Fps));
                w.WriteBoolean("loop", s.Loop);
                if (s.Next is null)
                {
                    w.WriteNull("next");
                }
                else
                {
                    w.WriteString("next", s.Next);
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    });

    /// <summary>
    /// Rounds to four decimals and drops trailing zeros, so 0.33333334 becomes 0.3333 and 12 stays
    /// 12; the invariant culture keeps the decimal point a dot.
    /// </summary>
    private static string Number(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    private static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed before the newline is appended; otherwise the
        // newline could land ahead of text still waiting to be flushed.
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            body(w);
        }

        stream.Write(Encoding.UTF8.GetBytes("\n"));
        return stream.ToArray();
    }
}
