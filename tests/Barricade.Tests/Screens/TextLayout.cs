using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Text;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;

namespace Barricade.Tests.Screens;

/// <summary>
/// What is wrong with the texts of the screen a window shows, read from the layout and measured with
/// the window's own fonts at the size each is drawn: a text under 14 window pixels, one wider or
/// taller than its rectangle (it spills out of it), a rectangle outside the field or outside the panel
/// it sits on, and two texts drawn over each other (where their lines are drawn, not their rectangles).
/// One text may lie over another only on a picture drawn between them that hides the earlier text
/// whole: a dialog's shade over the HUD, a question over the pause menu. A panel that covers part of
/// a text under it (a tip over a hint's last line) leaves that text cut, and is a fault.
/// </summary>
internal static class TextLayout
{
    /// <summary>The smallest text that reads on a handheld's screen, in window pixels.</summary>
    public const float LegiblePixels = 14f;

    /// <summary>Rounding the painter may do: it places each line on whole pixels.</summary>
    private const float Slack = 1f;

    /// <summary>The faults found, and how many texts were checked.</summary>
    public static (List<string> Faults, int Checked) Check(Engine engine, GameWindow window)
    {
        engine.Ui.Layout();
        var letterbox = window.Field.Scale;
        var field = new UiRectangle(0f, 0f, window.Field.Width / letterbox, window.Field.Height / letterbox);
        var drawn = engine.Ui.DrawList;
        var texts = new List<(int Order, UiText Label, UiRectangle Ink)>();
        var faults = new List<string>();
        for (var i = 0; i < drawn.Length; i++)
        {
            if (drawn[i] is UiInputField typing && typing.DrawColor.A > 0f)
            {
                faults.AddRange(FieldFaults(window, typing, letterbox));
                continue;
            }

            if (drawn[i] is not UiText label || label.Characters.IsEmpty || label.DrawColor.A <= 0f)
            {
                continue;
            }

            // Window pixels per pixel of the label's canvas, which may be zoomed by the UI size.
            var name = Name(label);
            var scale = letterbox * (label.Canvas?.Scale ?? 1f);
            var size = UiRenderer.PixelSize(label.FontSize, scale);
            if (size < LegiblePixels)
            {
                faults.Add($"{name} is {size:0.0} px high");
            }

            var rect = label.Rect;
            var ink = Ink(window, label, size, scale);
            if (ink.Width > rect.Width + (Slack / scale) || ink.Height > rect.Height + (Slack / scale))
            {
                faults.Add($"{name} needs {ink.Width * scale:0} x {ink.Height * scale:0} px, its rectangle is {rect.Width * scale:0} x {rect.Height * scale:0}");
            }

            if (!Inside(Reference(label, rect), field))
            {
                faults.Add($"{name} lies outside the field: {Describe(Reference(label, rect))}");
            }

            if (Panel(label) is { } panel && !Inside(Reference(label, rect), Reference(panel, panel.Rect)))
            {
                faults.Add($"{name} sticks out of its panel {panel.Owner.Name}: {Describe(Reference(label, rect))} in {Describe(Reference(panel, panel.Rect))}");
            }

            texts.Add((i, label, Reference(label, ink)));
        }

        foreach (var (order, label, ink) in texts)
        {
            if (CutBy(drawn, order, ink) is { } cover)
            {
                faults.Add($"{Name(label)} is cut by the picture {cover.Owner.Name} drawn over part of it");
            }
        }

        for (var a = 0; a < texts.Count; a++)
        {
            for (var b = a + 1; b < texts.Count; b++)
            {
                if (Meet(texts[a].Ink, texts[b].Ink) is { } place && !CoveredBetween(drawn, texts[a].Order, texts[b].Order, texts[a].Ink))
                {
                    faults.Add($"{Name(texts[a].Label)} and {Name(texts[b].Label)} overlap at {Describe(place)}");
                }
            }
        }

        return (faults, texts.Count);
    }

    /// <summary>A typing field's text or placeholder, on one line inside the field's margins as the renderer draws it.</summary>
    private static IEnumerable<string> FieldFaults(GameWindow window, UiInputField field, float letterbox)
    {
        var scale = letterbox * (field.Canvas?.Scale ?? 1f);
        var size = UiRenderer.PixelSize(field.FontSize, scale);
        var shown = field.ShowsPlaceholder ? field.Placeholder : field.Text;
        var name = $"the field \"{shown}\" ({field.Owner.Name})";
        if (size < LegiblePixels)
        {
            yield return $"{name} is {size:0.0} px high";
        }

        var room = (field.Rect.Width * scale) - (2f * MathF.Round(size * 0.3f));
        var (width, _) = window.Text.Measure(window.Fonts, shown, size, float.PositiveInfinity);
        if (width > room + Slack || size > (field.Rect.Height * scale) + Slack)
        {
            yield return $"{name} needs {width:0} x {size:0} px, it has {room:0} x {field.Rect.Height * scale:0}";
        }
    }

    /// <summary>Where the label's lines are drawn, in its canvas's pixels, placed in its rectangle as the painter places them.</summary>
    private static UiRectangle Ink(GameWindow window, UiText label, float size, float scale)
    {
        var fonts = label.Bold ? window.BoldFonts : window.Fonts;
        var rect = label.Rect;
        var (width, lines) = window.Text.Measure(fonts, label.Characters, size, label.Wrap ? rect.Width * scale : float.PositiveInfinity);
        var lineHeight = TextPainter.LineHeight(fonts, size);

        // A font's size is its line from ascent to descent; the lines below the first add their spacing.
        var height = size + ((lines - 1) * lineHeight);
        var alignX = label.HorizontalAlign switch { HorizontalAlign.Left => 0f, HorizontalAlign.Right => 1f, _ => 0.5f };
        var alignY = label.VerticalAlign switch { VerticalAlign.Top => 0f, VerticalAlign.Bottom => 1f, _ => 0.5f };
        var top = (rect.Y * scale) + (((rect.Height * scale) - (lines * lineHeight)) * alignY) + ((lineHeight - size) * 0.5f);
        var left = (rect.X * scale) + (((rect.Width * scale) - width) * alignX);
        return new UiRectangle(left / scale, top / scale, width / scale, height / scale);
    }

    /// <summary>
    /// The nearest picture up the label's parents that the label is placed on (a panel, a button, a
    /// bubble), if any. A label whose middle is off its parent's picture is a caption beside it (a
    /// skill's level under its round button) and is held to the next picture up.
    /// </summary>
    private static UiImage? Panel(UiText label)
    {
        for (var o = label.Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UiImage>() is { IsActiveAndEnabled: true } image && image.DrawColor.A > 0f && image.Rect.Contains(label.Rect.Center))
            {
                return image;
            }
        }

        return null;
    }

    /// <summary>
    /// A picture drawn after the text that covers part of its lines, not all of them, if any; none when a
    /// later picture hides the text whole (it lies under a dialog's shade).
    /// </summary>
    private static UiImage? CutBy(ReadOnlySpan<UiGraphic> drawn, int order, UiRectangle ink)
    {
        UiImage? cut = null;
        for (var i = order + 1; i < drawn.Length; i++)
        {
            if (drawn[i] is not UiImage image || image.DrawColor.A <= 0f)
            {
                continue;
            }

            var covers = Reference(image, image.Rect);
            if (Inside(ink, covers))
            {
                return null;
            }

            if (cut is null && Meet(ink, covers) is not null)
            {
                cut = image;
            }
        }

        return cut;
    }

    private static bool CoveredBetween(ReadOnlySpan<UiGraphic> drawn, int first, int second, UiRectangle place)
    {
        for (var i = first + 1; i < second; i++)
        {
            if (drawn[i] is UiImage image && image.DrawColor.A > 0f && Inside(place, Reference(image, image.Rect)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A rectangle of the graphic's canvas where it lies on the field, in field pixels.</summary>
    private static UiRectangle Reference(UiGraphic graphic, UiRectangle rect) => graphic.Canvas?.ToReference(rect) ?? rect;

    private static UiRectangle? Meet(UiRectangle a, UiRectangle b)
    {
        var left = MathF.Max(a.Left, b.Left);
        var top = MathF.Max(a.Top, b.Top);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return right - left > 0.5f && bottom - top > 0.5f ? new UiRectangle(left, top, right - left, bottom - top) : null;
    }

    private static bool Inside(UiRectangle inner, UiRectangle outer) =>
        inner.Left >= outer.Left - 0.5f && inner.Top >= outer.Top - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    private static string Describe(UiRectangle r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    private static string Name(UiText label)
    {
        var text = label.Text.ReplaceLineEndings(" ");
        return $"\"{(text.Length > 32 ? text[..32] + "..." : text)}\" ({label.Owner.Parent?.Name}/{label.Owner.Name})";
    }
}
