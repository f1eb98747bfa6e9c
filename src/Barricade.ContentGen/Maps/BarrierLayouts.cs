/*
 * Lists the pieces of four barriers in BarrierPainter's coordinates. List order is paint order:
 * what is added first stands at the back. Each piece carries its box, the BarrierParts method that
 * draws it, the colour of its rubble and a toughness rolled from dice with a fixed seed per map.
 * Adding or removing a piece shifts the rolls of those after it, and so changes which of them fall
 * first.
 */
using Barricade.ContentGen.Art;
using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>What each map's barrier is built from, laid across the field's full width.</summary>
internal static class BarrierLayouts
{
    /// <summary>
    /// Boxes that end at G stand on the ground line, y = 204.
    /// </summary>
    private const float G = BarrierPainter.GroundY;

    /// <summary>Sandbags stacked in front of a plank fence.</summary>
    public static List<BarrierPiece> OldTown()
    {
        var dice = new Dice(61);
        var list = new List<BarrierPiece>();
        for (var x = 40f; x < 1080; x += 250)
        {
            list.Add(new(new SKRect(x, 22, x + 30, G - 40), BarrierParts.Post, Palette.WoodDark, dice.Unit()));
        }

        foreach (var y in new[] { 34f, 86f })
        {
            // Boards are 244 wide on a step of 250, leaving gaps of 6. They start at -20 so the
            // fence runs past the left edge.
            for (var x = -20f; x < 1080; x += 250)
            {
                list.Add(new(new SKRect(x + 6, y, x + 250, y + 42), BarrierParts.Plank, Palette.Wood, dice.Unit()));
            }
        }

        // The upper row ends at y = 166 and the lower one starts at 146, so the lower bags, added
        // later, cover the upper row's feet.
        Row(list, dice, 112, 54, 138, 124, -30, BarrierParts.Sandbag, Palette.Tan);
        Row(list, dice, G - 58, 58, 142, 128, -60, BarrierParts.Sandbag, Palette.Tan);
        return list;
    }

    /// <summary>Hay bales before a split-rail fence.</summary>
    public static List<BarrierPiece> Cornfield()
    {
        var dice = new Dice(67);
        var list = new List<BarrierPiece>();
        for (var x = 20f; x < 1080; x += 210)
        {
            list.Add(new(new SKRect(x, 16, x + 28, G - 50), BarrierParts.Post, Palette.WoodDark, dice.Unit()));
        }

        foreach (var y in new[] { 36f, 92f })
        {
            for (var x = -30f; x < 1080; x += 210)
            {
                list.Add(new(new SKRect(x + 10, y, x + 214, y + 30), BarrierParts.Rail, Palette.Wood, dice.Unit()));
            }
        }

        // This row reaches down to y = 150, tucked behind the front bales, whose tops are at 104.
        Row(list, dice, 58, 92, 176, 190, 70, BarrierParts.HayBale, Palette.Straw);
        Row(list, dice, G - 100, 100, 210, 214, -40, BarrierParts.HayBale, Palette.Straw);
        return list;
    }

    /// <summary>Cargo crates braced by riveted steel plates.</summary>
    public static List<BarrierPiece> Harbor()
    {
        var dice = new Dice(71);
        var list = new List<BarrierPiece>();
        for (var x = 30f; x < 1080; x += 270)
        {
            list.Add(new(new SKRect(x, 14, x + 118, G - 6), BarrierParts.SteelPlate, Palette.Steel, dice.Unit()));
        }

        Row(list, dice, G - 136, 136, 146, 150, 10, BarrierParts.Crate, Palette.Wood);
        for (var x = 150f; x < 1080; x += 270)
        {
            // Added last, so these smaller crates stand in front of the plates and the crate row,
            // from y = 44 to 144.
            list.Add(new(new SKRect(x, G - 220 + 60, x + 110, G - 60), BarrierParts.Crate, Palette.Wood, dice.Unit()));
        }

        return list;
    }

    /// <summary>Concrete road blocks with steel spike traps between them.</summary>
    public static List<BarrierPiece> Wasteland()
    {
        var dice = new Dice(73);
        var list = new List<BarrierPiece>();
        // The spikes go in before the concrete, whose blocks start at y = 80 and hide their lower
        // part.
        for (var x = 120f; x < 1080; x += 270)
        {
            list.Add(new(new SKRect(x, 10, x + 130, 140), BarrierParts.Spikes, Palette.Iron, dice.Unit()));
        }

        Row(list, dice, G - 124, 124, 262, 270, -10, BarrierParts.Concrete, Palette.Concrete);
        return list;
    }

    /// <summary>
    /// Lays equal boxes from start until x reaches 1080; the last may stick out on the right. A
    /// step smaller than the width overlaps neighbours, a larger one leaves gaps. Start -30 with
    /// step 124 gives nine boxes, the last at x = 962. The step must be above zero or the loop
    /// never ends.
    /// </summary>
    private static void Row(List<BarrierPiece> list, Dice dice, float top, float height, float width, float step, float start, PiecePainter paint, SKColor rubble)
    {
        for (var x = start; x < 1080; x += step)
        {
            list.Add(new(new SKRect(x, top, x + width, top + height), paint, rubble, dice.Unit()));
        }
    }
}
