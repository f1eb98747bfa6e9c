/*
 * Paints single barrier pieces, each into a given box and with a wear from 0 (whole) to 1
 * (ruined). BarrierPainter calls these methods through the PiecePainter stored in each piece,
 * which is why they share one parameter list even where a piece has no use for the dice. Wear
 * works in two ways: it shifts colours and shapes smoothly, and it switches damage on or off at
 * thresholds. Those thresholds belong with the wear values BarrierPainter hands out (0, 0.1, 0.4,
 * 0.45, 0.8 and 1), so changing either side can move damage to another level.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>The pieces barriers are built from, each able to show wear.</summary>
internal static class BarrierParts
{
    public static void Sandbag(Ink ink, SKRect b, float wear, Dice dice)
    {
        // The top sinks by up to a quarter of the height while the bottom points stay put, so a
        // worn bag flattens without leaving the ground. A bag 58 high drops 14.5 at full wear, and
        // its middle half as much again.
        var sag = wear * b.Height * 0.25f;
        using var bag = Shapes.Blob(
            new SKPoint(b.Left, b.MidY + sag), new SKPoint(b.Left + (b.Width * 0.1f), b.Top + sag), new SKPoint(b.MidX, b.Top + 4 + (sag * 1.5f)),
            new SKPoint(b.Right - (b.Width * 0.1f), b.Top + sag), new SKPoint(b.Right, b.MidY + sag), new SKPoint(b.Right - (b.Width * 0.1f), b.Bottom),
            new SKPoint(b.MidX, b.Bottom - 3), new SKPoint(b.Left + (b.Width * 0.1f), b.Bottom));
        ink.Shape(bag, Palette.Mix(Palette.Tan, Palette.Brown, wear * 0.3f));
        ink.Stroke(new SKPoint(b.Left + (b.Width * 0.2f), b.MidY + (sag * 0.5f)), new SKPoint(b.Left + (b.Width * 0.2f), b.Bottom - 8), Palette.Mix(Palette.Tan, Palette.ShadeInk, 0.35f), 3);
        ink.Stroke(new SKPoint(b.Right - (b.Width * 0.2f), b.MidY + (sag * 0.5f)), new SKPoint(b.Right - (b.Width * 0.2f), b.Bottom - 8), Palette.Mix(Palette.Tan, Palette.ShadeInk, 0.35f), 3);
        // A wear of 0.1 stays below this and shows a whole bag; from 0.4 on it is torn. Hole and
        // spill grow with wear: at 0.8 the hole's size is 18 and the spill reaches 30.4 to either
        // side.
        if (wear > 0.2f)
        {
            Tear(ink, new SKPoint(b.MidX + dice.Range(-20, 20), b.MidY + sag), 10 + (wear * 10), Palette.DarkBrown);
            using var spill = Shapes.Ellipse(b.MidX + dice.Range(-10, 10), b.Bottom, 16 + (wear * 18), 7);
            ink.Flat(spill, Palette.Straw);
        }
    }

    public static void Plank(Ink ink, SKRect b, float wear, Dice dice)
    {
        var tone = Palette.Mix(Palette.Wood, Palette.WoodDark, wear * 0.5f);
        // Wear 0.4 and 0.45 keep the board in one piece with a crack, while 0.8 and 1 break it.
        // The early return leaves out nails and grain, which belong to the whole board.
        if (wear > 0.5f)
        {
            // A broken board: two splintered halves.
            var cut = b.Left + (b.Width * dice.Range(0.35f, 0.65f));
            using var left = Shapes.Poly(3, new SKPoint(b.Left, b.Top), new SKPoint(cut + 10, b.Top), new SKPoint(cut - 6, b.MidY), new SKPoint(cut + 4, b.Bottom), new SKPoint(b.Left, b.Bottom));
            ink.Shape(left, tone, 0.6f, 0.5f);
            // The right half starts 16 to 18 units beyond the left one, and hangs 6 lower at the
            // break and 14 lower at its far end, so it looks as if it were dropping.
            using var right = Shapes.Poly(3, new SKPoint(cut + 26, b.Top + 6), new SKPoint(b.Right, b.Top + 14), new SKPoint(b.Right, b.Bottom + 14), new SKPoint(cut + 22, b.Bottom + 6), new SKPoint(cut + 12, b.MidY + 8));
            ink.Shape(right, tone, 0.6f, 0.5f);
            return;
        }

        using var board = Shapes.Round(b.Left, b.Top, b.Width, b.Height, 6);
        ink.Shape(board, tone, 0.6f, 0.5f);
        ink.Stroke(new SKPoint(b.Left + 20, b.MidY), new SKPoint(b.Right - 30, b.MidY + 2), Palette.Mix(tone, Palette.ShadeInk, 0.3f), 3);
        foreach (var x in new[] { b.Left + 14, b.Right - 14 })
        {
            using var nail = Shapes.Circle(x, b.MidY, 4);
            ink.Fill(nail, Palette.Gunmetal);
        }

        if (wear > 0.2f)
        {
            Ground.Crack(ink, new SKPoint(b.MidX, b.Top + 4), 80, b.Height * 0.8f, tone, (ulong)(b.Left + 1), 0);
        }
    }

    /// <summary>
    /// Wear does no more than darken a post here; its lean and slump come from BarrierPainter.
    /// </summary>
    public static void Post(Ink ink, SKRect b, float wear, Dice dice)
    {
        using var post = Shapes.Round(b.Left, b.Top, b.Width, b.Height, 8);
        ink.Shape(post, Palette.Mix(Palette.WoodDark, Palette.Charcoal, wear * 0.3f));
        using var cap = Shapes.Ellipse(b.MidX, b.Top + 6, b.Width * 0.5f, 7);
        ink.Flat(cap, Palette.Mix(Palette.Wood, Palette.LightInk, 0.1f));
    }

    public static void HayBale(Ink ink, SKRect b, float wear, Dice dice)
    {
        // The top edge sinks by up to 14 and the height shrinks by the same amount, which keeps
        // the bottom on its line.
        var sag = wear * 14;
        using var bale = Shapes.Round(b.Left, b.Top + sag, b.Width, b.Height - sag, 22);
        ink.Shape(bale, Palette.Mix(Palette.Straw, Palette.Olive, wear * 0.25f));
        // The strands are spaced from the box's unsunken top and wobble by up to 3, so they are
        // clipped to the bale to keep them off its rounded corners and sagged top.
        ink.Within(bale, () =>
        {
            for (var y = b.Top + 14; y < b.Bottom; y += 16)
            {
                ink.Stroke(new SKPoint(b.Left + 10, y + dice.Range(-3, 3)), new SKPoint(b.Right - 10, y + dice.Range(-3, 3)), Palette.Mix(Palette.Straw, Palette.ShadeInk, 0.22f), 2.5f);
            }
        });
        // The two bands hold up to wear 0.45 and are gone at 0.8. The red stroke over the wider
        // dark one leaves an outline of 2.25 on each side.
        if (wear < 0.6f)
        {
            foreach (var x in new[] { b.Left + (b.Width * 0.28f), b.Right - (b.Width * 0.28f) })
            {
                ink.Stroke(new SKPoint(x, b.Top + sag), new SKPoint(x, b.Bottom), Palette.Outline, 9);
                ink.Stroke(new SKPoint(x, b.Top + sag), new SKPoint(x, b.Bottom), Palette.Red, 4.5f);
            }
        }

        // Loose stalks: 3 on a fresh bale, 6 at wear 0.45 (3.6 is cut to 3) and 11 at full wear.
        // They are drawn outside the clip and point upwards, so they stick out over the top edge.
        for (var i = 0; i < 3 + (int)(wear * 8); i++)
        {
            var p = new SKPoint(dice.Range(b.Left, b.Right), b.Top + sag + dice.Range(0, 10));
            var tip = Shapes.Polar(p.X, p.Y, dice.Range(12, 22 + (wear * 20)), dice.Range(200, 340));
            ink.Stroke(p, tip, Palette.Outline, 6);
            ink.Stroke(p, tip, Palette.Straw, 3);
        }
    }

    /// <summary>
    /// A rail is a plank in a lower box: Cornfield gives it a height of 30, where OldTown's planks
    /// have 42.
    /// </summary>
    public static void Rail(Ink ink, SKRect b, float wear, Dice dice) => Plank(ink, b, wear, dice);

    public static void Crate(Ink ink, SKRect b, float wear, Dice dice)
    {
        var tone = Palette.Mix(Palette.Wood, Palette.WoodDark, 0.2f + (wear * 0.4f));
        using var box = Shapes.Round(b.Left, b.Top, b.Width, b.Height, 8);
        ink.Shape(box, tone);
        // The frame is inset by 14 on each side, so the box must be more than 28 wide and high.
        using var inner = Shapes.Round(b.Left + 14, b.Top + 14, b.Width - 28, b.Height - 28, 4);
        ink.Stroke(inner, Palette.Mix(tone, Palette.ShadeInk, 0.4f), 4);
        // One of the two crossed braces is lost at wear 0.8 and above. The other is always drawn,
        // and comes second so that it lies on top where they cross.
        if (wear < 0.6f)
        {
            ink.Stroke(new SKPoint(b.Left + 18, b.Top + 18), new SKPoint(b.Right - 18, b.Bottom - 18), Palette.Outline, 14);
            ink.Stroke(new SKPoint(b.Left + 18, b.Top + 18), new SKPoint(b.Right - 18, b.Bottom - 18), Palette.Mix(tone, Palette.LightInk, 0.2f), 8);
        }

        ink.Stroke(new SKPoint(b.Right - 18, b.Top + 18), new SKPoint(b.Left + 18, b.Bottom - 18), Palette.Outline, 14);
        ink.Stroke(new SKPoint(b.Right - 18, b.Top + 18), new SKPoint(b.Left + 18, b.Bottom - 18), Palette.Mix(tone, Palette.LightInk, 0.2f), 8);
        if (wear > 0.2f)
        {
            // The hole stays near the middle, shifted by at most 15 across and 10 down or up; its
            // size is 19.2 at wear 0.45 and 28 at full wear.
            Tear(ink, new SKPoint(b.MidX + dice.Range(-15, 15), b.MidY + dice.Range(-10, 10)), 12 + (wear * 16), Palette.Charcoal);
        }
    }

    public static void SteelPlate(Ink ink, SKRect b, float wear, Dice dice)
    {
        using var plate = Shapes.Round(b.Left, b.Top, b.Width, b.Height, 6);
        ink.Shape(plate, Palette.Mix(Palette.Steel, Palette.Orange, wear * 0.25f));
        foreach (var x in new[] { b.Left + 12, b.Right - 12 })
        {
            foreach (var y in new[] { b.Top + 12, b.Bottom - 12 })
            {
                using var rivet = Shapes.Circle(x, y, 5);
                ink.Flat(rivet, Palette.Iron);
            }
        }

        ink.Stroke(new SKPoint(b.Left + 8, b.MidY), new SKPoint(b.Right - 8, b.MidY), Palette.Fade(Palette.Iron, 0.6f), 4);
        // The cast drops the fraction: wear 0.1 gives no dents, 0.4 and 0.45 one, 0.8 three and 1
        // four.
        for (var i = 0; i < (int)(wear * 4); i++)
        {
            // Centres keep 20 from the edges and the radius is at most 11, so a dent stays inside
            // the plate. The box must be more than 40 in both directions.
            using var dent = Shapes.Circle(dice.Range(b.Left + 20, b.Right - 20), dice.Range(b.Top + 20, b.Bottom - 20), dice.Range(6, 11));
            ink.Fill(dent, Palette.Fade(Palette.Gunmetal, 0.6f));
            ink.Stroke(dent, Palette.Outline, 2.5f);
        }
    }

    public static void Concrete(Ink ink, SKRect b, float wear, Dice dice)
    {
        // Wear eats into the upper left of the block alone, which keeps the damage lopsided. A
        // block 262 wide loses about 47 from the left end of its top edge at full wear.
        var chip = wear * b.Width * 0.18f;
        using var block = Shapes.Poly(8, new SKPoint(b.Left + (b.Width * 0.22f) + chip, b.Top + (chip * 0.5f)), new SKPoint(b.Right - (b.Width * 0.22f), b.Top), new SKPoint(b.Right - (b.Width * 0.08f), b.MidY), new SKPoint(b.Right, b.Bottom), new SKPoint(b.Left, b.Bottom), new SKPoint(b.Left + (b.Width * 0.08f), b.MidY + chip));
        ink.Shape(block, Palette.Mix(Palette.Concrete, Palette.Waste, 0.15f + (wear * 0.2f)));
        // Slanted stripes every 36 units, from 30 to 10 above the bottom; a block 262 wide gets
        // six. Each is clipped to the block, whose sides slope inwards.
        for (var x = b.Left + 26; x < b.Right - 20; x += 36)
        {
            using var stripe = Shapes.Poly(0, new SKPoint(x, b.Bottom - 30), new SKPoint(x + 18, b.Bottom - 30), new SKPoint(x + 8, b.Bottom - 10), new SKPoint(x - 10, b.Bottom - 10));
            ink.Within(block, () => ink.Fill(stripe, Palette.Yellow));
        }

        if (wear > 0.2f)
        {
            Ground.Crack(ink, new SKPoint(b.MidX + dice.Range(-30, 30), b.Top + 6), 90 + dice.Range(-20, 20), b.Height * 0.8f, Palette.Concrete, (ulong)(b.Left + 3), 1);
            // Two rods start 8 to 20 below the top of the box and rise 18, so their ends come out
            // between 10 above that edge and 2 below it.
            for (var i = 0; i < 2; i++)
            {
                var p = new SKPoint(b.Left + dice.Range(10, b.Width - 10), b.Top + dice.Range(8, 20));
                ink.Stroke(p, p + new SKPoint(dice.Range(-8, 8), -18), Palette.Outline, 6);
                ink.Stroke(p, p + new SKPoint(dice.Range(-8, 8), -18), Palette.Ember, 3);
            }
        }
    }

    public static void Spikes(Ink ink, SKRect b, float wear, Dice dice)
    {
        var c = new SKPoint(b.MidX, b.MidY + 6);
        // Half the length of a beam, measured from the centre: 71.5 for a box 130 high, so a beam
        // is 143 long.
        var k = b.Height * 0.55f;
        // The upright beam comes last and crosses over the slanted two. Wear turns each by its own
        // roll, up to 25 degrees either way at full wear; at wear 0 the roll is still made but has
        // no effect.
        foreach (var a in new[] { 30f, 150f, 90f })
        {
            var tilt = a + (wear * dice.Range(-25, 25));
            var p0 = Shapes.Polar(c.X, c.Y, k, tilt);
            var p1 = Shapes.Polar(c.X, c.Y, k, tilt + 180);
            using var beam = Shapes.Capsule(p0, p1, 14);
            ink.Shape(beam, Palette.Mix(Palette.Iron, Palette.Ember, wear * 0.35f), 0.7f, 0.6f);
        }

        foreach (var a in new[] { -60f, -120f, -90f })
        {
            // Each point is 26 long, from 14 inside the beam radius to 12 beyond it: 57.5 to 83.5
            // from the centre when k is 71.5.
            var tip = Shapes.Polar(c.X, c.Y, k + 12, a);
            using var point = Shapes.Poly(1, Shapes.Polar(c.X, c.Y, k - 14, a - 6), tip, Shapes.Polar(c.X, c.Y, k - 14, a + 6));
            ink.Flat(point, Palette.Steel);
        }
    }

    /// <summary>
    /// Fills an uneven five-cornered hole, twice size wide and 1.2 times size high: size 18 gives
    /// 36 by 21.6. It isn't clipped, so the caller must place it well inside the piece.
    /// </summary>
    private static void Tear(Ink ink, SKPoint at, float size, SKColor inside)
    {
        using var hole = Shapes.Poly(2, new SKPoint(at.X - size, at.Y), new SKPoint(at.X - (size * 0.3f), at.Y - (size * 0.6f)), new SKPoint(at.X + (size * 0.8f), at.Y - (size * 0.4f)), new SKPoint(at.X + size, at.Y + (size * 0.3f)), new SKPoint(at.X, at.Y + (size * 0.6f)));
        ink.Flat(hole, inside);
    }
}
