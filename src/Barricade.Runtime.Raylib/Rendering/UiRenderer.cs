/*
 * Sends one frame of laid-out UI to the shared quad batch. Draw walks the draw list once: an image
 * goes to the batch straight away, while a label or input field waits in the pending list with its
 * scaled box and its scale. FlushText empties that list when an image is about to overlap a
 * waiting box, and once more after the walk. The drawing methods read the scale field rather than
 * take it as a parameter, so Draw sets it for each graphic and FlushText for each waiting item.
 * The pad focus ring goes last, over everything else.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Text;
using Barricade.Runtime.UI;
using Raylib_cs;
using RuntimeColor = Barricade.Runtime.Graphics.Color;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Draws the canvases' graphics in draw-list order as textured quads: images (plain, nine-sliced,
/// cut by a horizontal or vertical fill, or a radial fan), text labels and input fields with their
/// caret. Labels are held back and drawn together, so that the font's texture is bound once rather
/// than once per label; they are drawn early only when an image is about to cover one, so what the
/// draw list puts on top stays on top.
/// </summary>
public sealed class UiRenderer(TextureCache textures, FontCache regular, FontCache bold, TextPainter painter, QuadBatch batch)
{
    /// <summary>
    /// No label is drawn smaller than this, in window pixels, however small the window: the smallest
    /// that reads at arm's length on a handheld's 1280x800 screen, where the field is 800 pixels high.
    /// </summary>
    public const float MinPixelSize = 14f;

    /// <summary>Seconds of one caret blink (shown, then hidden).</summary>
    private const double CaretBlink = 1.0;

    /// <summary>The eight unit steps, an eighth of a turn apart, at which an outline's copies are drawn.</summary>
    private static readonly Vector2[] OutlineDirections = EighthTurns();

    /// <summary>
    /// Waiting text in draw-list order. The pendingBounds field is the union of these boxes and has
    /// meaning only while the list is not empty: Hold restarts it from the first box, and FlushText
    /// leaves the old value behind.
    /// </summary>
    private readonly List<PendingText> pending = [];
    /// <summary>
    /// Scratch space refilled for each image; only the entries up to the count returned by
    /// GetSlices belong to the current one.
    /// </summary>
    private readonly UiSlice[] slices = new UiSlice[UiImage.MaxSlices];
    private readonly Vector2[] fan = new Vector2[UiImage.MaxRadialPoints];
    private Rectangle pendingBounds;
    private float pixelScale = 1f;

    /// <summary>Window pixels per canvas pixel of the graphic being drawn: the letterbox's scale times its canvas's.</summary>
    private float scale = 1f;
    /// <summary>
    /// Unscaled engine time in seconds, read once per Draw.
    /// </summary>
    private double clock;

    public void Draw(Engine engine, float pixelScale)
    {
        this.pixelScale = pixelScale;
        clock = engine.Time.UnscaledTime;
        // Layout has to come before the walk, which reads the rectangles it works out.
        engine.Ui.Layout();
        foreach (var graphic in engine.Ui.DrawList)
        {
            // With a pixelScale of 1.5 and a canvas scale of 2, one canvas pixel covers 3 window
            // pixels. A graphic without a canvas counts as scale 1.
            scale = pixelScale * (graphic.Canvas?.Scale ?? 1f);
            switch (graphic)
            {
                case UiImage image:
                    DrawImage(image);
                    break;
                case UiText or UiInputField:
                    Hold(graphic);
                    break;
            }
        }

        // Text still waiting here has no later image over it, so it can go out in one run. It must
        // precede the ring, which belongs on top.
        FlushText();
        if (engine.Ui.ShowsPadFocus && engine.Ui.PadFocus is { } focused && UiSystem.PadFocusRect(focused) is { } area)
        {
            DrawFocusRing(area, engine.Ui.FocusRingColor);
        }
    }

    private static Vector2[] EighthTurns()
    {
        var directions = new Vector2[8];
        for (var i = 0; i < directions.Length; i++)
        {
            // For example, i = 2 gives a quarter turn and the direction (0, 1), apart from
            // rounding.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            directions[i] = new Vector2(cos, sin);
        }

        return directions;
    }

    /// <summary>A frame just outside the focused button, thick enough to read at any window size.</summary>
    private void DrawFocusRing(UiRectangle area, RuntimeColor color)
    {
        // Takes pixelScale, not the scale field, which still holds the value of the last graphic
        // in the list.
        var r = Scaled(area, pixelScale);
        // At a pixelScale of 0.5 the product is 1.5 and the frame stays 3 pixels thick; at 2 it is
        // 6.
        var width = MathF.Max(3f, 3f * pixelScale);
        var tint = QuadBatch.ToRaylib(color);
        var page = textures.WhitePage;
        var white = textures.WhiteSource;
        // The top and bottom bars run past both sides by the frame's width and so fill the
        // corners. The side bars span only the area's own height, so no corner is blended twice
        // when the colour is translucent.
        batch.Draw(page, white, new Rectangle(r.X - width, r.Y - width, r.Width + (2f * width), width), tint);
        batch.Draw(page, white, new Rectangle(r.X - width, r.Y + r.Height, r.Width + (2f * width), width), tint);
        batch.Draw(page, white, new Rectangle(r.X - width, r.Y, width, r.Height), tint);
        batch.Draw(page, white, new Rectangle(r.X + r.Width, r.Y, width, r.Height), tint);
    }

    private static Rectangle Scaled(UiRectangle r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);

    /// <summary>
    /// The comparisons are strict: boxes that only share an edge, such as 0 to 10 and 10 to 20, do
    /// not overlap and cause no early flush.
    /// </summary>
    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The share of the free space that goes before the content; any value other than left or right
    /// is centred.
    /// </summary>
    private static float AlignOf(HorizontalAlign align) => align switch
    {
        HorizontalAlign.Left => 0f,
        HorizontalAlign.Right => 1f,
        _ => 0.5f,
    };

    private static float AlignOf(VerticalAlign align) => align switch
    {
        VerticalAlign.Top => 0f,
        VerticalAlign.Bottom => 1f,
        _ => 0.5f,
    };

    private void DrawImage(UiImage image)
    {
        var color = image.DrawColor;
        // Leaving before the overlap test keeps an invisible image from splitting the text into
        // more runs.
        if (color.A <= 0f)
        {
            return;
        }

        var covered = Scaled(image.DrawRect, scale);
        // The union of the boxes is a cheap first test, and the boxes are checked one by one only
        // if it hits. The flush must come before this image's first quad, or the covered text
        // would end up on top of it.
        if (pending.Count > 0 && Overlaps(covered, pendingBounds) && CoversPendingText(covered))
        {
            FlushText();
        }

        var slot = image.Sprite is null ? null : textures.Resolve(image.Sprite.Texture);
        // Both cases sample the white block, but an image without a sprite keeps its own colour,
        // while a solid slot turns magenta at the image's alpha.
        var solid = slot is null || slot.Solid;
        var page = slot?.Page ?? textures.WhitePage;
        if (slot is { Solid: true })
        {
            color = RuntimeColor.Magenta.WithAlpha(color.A);
        }

        var tint = QuadBatch.ToRaylib(color);
        if (image.FillMethod == UiFillMethod.Radial360)
        {
            DrawRadial(image, page, slot, solid, tint);
            return;
        }

        var count = image.GetSlices(slices);
        var white = textures.WhiteSource;
        for (var i = 0; i < count; i++)
        {
            var slice = slices[i];
            // Slice sources are relative to the texture, so the slot's offset moves them onto the
            // page: a slice at X 10 in a texture placed at 256 reads from 266.
            var source = solid
                ? white
                : new Rectangle(slot!.OffsetX + slice.Source.X, slot.OffsetY + slice.Source.Y, slice.Source.Width, slice.Source.Height);
            batch.Draw(page, source, Scaled(slice.Destination, scale), tint);
        }
    }

    private void DrawRadial(UiImage image, Texture2D page, TextureSlot? slot, bool solid, Raylib_cs.Color tint)
    {
        var count = image.GetRadialFill(fan);
        var white = textures.WhiteSource;
        // Every corner of a solid triangle samples this one point, so the whole shape takes the
        // plain tint.
        var whiteCentre = new Vector2(white.X + (white.Width / 2f), white.Y + (white.Height / 2f));
        // Point 0 is the hub, and each neighbouring pair after it closes a triangle: five points
        // make three triangles, fewer than three make none.
        for (var i = 1; i + 1 < count; i++)
        {
            var a = fan[0];
            var b = fan[i];
            var c = fan[i + 1];
            batch.Triangle(page, a * scale, b * scale, c * scale, UvOf(image, slot, solid, a, whiteCentre), UvOf(image, slot, solid, b, whiteCentre), UvOf(image, slot, solid, c, whiteCentre), tint);
        }
    }

    /// <summary>
    /// Takes the canvas point before scaling. The solid test also guards the slot, which can be
    /// null only when solid is true.
    /// </summary>
    private static Vector2 UvOf(UiImage image, TextureSlot? slot, bool solid, Vector2 canvasPoint, Vector2 whiteCentre) =>
        solid ? whiteCentre : image.SourcePointOf(canvasPoint) + new Vector2(slot!.OffsetX, slot.OffsetY);

    /// <summary>
    /// Two labels in opposite corners have a union that spans the space between them; an image
    /// lying there passes the first test but is turned down here.
    /// </summary>
    private bool CoversPendingText(Rectangle covered)
    {
        foreach (var text in pending)
        {
            if (Overlaps(covered, text.Box))
            {
                return true;
            }
        }

        return false;
    }

    private void Hold(UiGraphic graphic)
    {
        var box = Scaled(graphic.Rect, scale);
        pendingBounds = pending.Count == 0 ? box : Union(pendingBounds, box);
        // The scale is stored because the field will belong to another graphic by the time the
        // text is drawn.
        pending.Add(new PendingText(graphic, box, scale));
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        var right = MathF.Max(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void FlushText()
    {
        // DrawImage can call this midway, before it scales its own slices, so the image's scale is
        // put back at the end.
        var imageScale = scale;
        foreach (var item in pending)
        {
            scale = item.Scale;
            switch (item.Graphic)
            {
                case UiText label:
                    DrawLabel(label, item.Box);
                    break;
                case UiInputField field:
                    DrawField(field, item.Box);
                    break;
            }
        }

        pending.Clear();
        scale = imageScale;
    }

    /// <summary>
    /// A font size of 20 at scale 0.5 would be 10 pixels and is raised to 14; at 1.5 it is 30.
    /// </summary>
    private float PixelSize(float fontSize) => PixelSize(fontSize, scale);

    /// <summary>The size in window pixels a label of <paramref name="fontSize"/> canvas pixels is drawn at, <paramref name="pixelScale"/> window pixels per canvas pixel.</summary>
    public static float PixelSize(float fontSize, float pixelScale) => MathF.Max(fontSize * pixelScale, MinPixelSize);

    private void DrawLabel(UiText label, Rectangle box)
    {
        // A fully transparent label also loses its shadow and outline.
        if (label.Characters.IsEmpty || label.DrawColor.A <= 0f)
        {
            return;
        }

        var fonts = label.Bold ? bold : regular;
        var size = PixelSize(label.FontSize);
        var alignX = AlignOf(label.HorizontalAlign);
        var alignY = AlignOf(label.VerticalAlign);
        // Shadow, outline and face are drawn in that order, each over the one before.
        if (label.HasShadow)
        {
            var shadow = box;
            shadow.X += label.ShadowOffset.X * scale;
            shadow.Y += label.ShadowOffset.Y * scale;
            painter.Draw(fonts, label.Characters, shadow, alignX, alignY, size, label.Wrap, QuadBatch.ToRaylib(label.ShadowColor));
        }

        if (label.HasOutline)
        {
            var width = MathF.Max(1f, label.OutlineWidth * scale);
            var outline = QuadBatch.ToRaylib(label.OutlineColor);
            // Only the box's position changes between copies, not its size, so the painter can
            // reuse one line layout for all of them.
            foreach (var direction in OutlineDirections)
            {
                var around = box;
                around.X += direction.X * width;
                around.Y += direction.Y * width;
                painter.Draw(fonts, label.Characters, around, alignX, alignY, size, label.Wrap, outline);
            }
        }

        painter.Draw(fonts, label.Characters, box, alignX, alignY, size, label.Wrap, QuadBatch.ToRaylib(label.DrawColor));
    }

    private void DrawField(UiInputField field, Rectangle box)
    {
        var size = PixelSize(field.FontSize);
        var inset = MathF.Round(size * 0.3f);
        // At size 20 the inset is 6 on each side; a box narrower than 12 gets an inner width of
        // zero, not a negative one.
        var inner = new Rectangle(box.X + inset, box.Y, MathF.Max(0f, box.Width - (2 * inset)), box.Height);
        var alignX = AlignOf(field.HorizontalAlign);
        var shown = field.ShowsPlaceholder ? field.Placeholder : field.Text;
        var color = field.ShowsPlaceholder ? field.PlaceholderColor : field.DrawColor;
        if (shown.Length > 0)
        {
            painter.Draw(regular, shown, inner, alignX, 0.5f, size, wrap: false, QuadBatch.ToRaylib(color));
        }

        // The caret shows in the first half of each blink: at 3.2 seconds it is drawn, at 3.7 it
        // is not.
        if (!field.IsFocused || clock % CaretBlink >= CaretBlink / 2)
        {
            return;
        }

        // Measured on the real text even while the placeholder shows, so in an empty field the
        // caret stands at the alignment point.
        var text = field.Text;
        var lineWidth = TextPainter.Width(regular, text, size);
        // With an inner width of 200, a line of 80 and centre alignment, the line starts 60 in,
        // and the width of the text before the caret is added. The Min keeps the slice valid if
        // the caret position exceeds the text's length.
        var caretX = inner.X + ((inner.Width - lineWidth) * alignX) + TextPainter.Width(regular, text.AsSpan(0, Math.Min(field.CaretPosition, text.Length)), size);
        var caretHeight = size * 1.1f;
        var caret = new Rectangle(MathF.Round(caretX), MathF.Round(box.Y + ((box.Height - caretHeight) / 2f)), MathF.Max(1f, MathF.Round(size / 12f)), caretHeight);
        batch.Draw(textures.WhitePage, textures.WhiteSource, caret, QuadBatch.ToRaylib(field.DrawColor));
    }
}
