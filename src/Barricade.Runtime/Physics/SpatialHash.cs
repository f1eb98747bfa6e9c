using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// A uniform grid over an unbounded world: square cells of <see cref="CellSize"/> world units,
/// hashed into a fixed table of slots, each listing the colliders whose bounds touch a cell mapped
/// there. Colliders wider than <see cref="MaxCellsPerCollider"/> cells sit in one list that every
/// query takes. It only narrows the search: queries still run the exact shape tests.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 1f;

    /// <summary>A query over more cells than this reads the whole layer instead.</summary>
    public const int MaxCellsPerQuery = 96;

    private const int MaxCellsPerCollider = 32;
    private const int SlotMask = 1023;

    // Room in a slot before its list grows; a busy cell holds a handful of bullets.
    private const int SlotCapacity = 16;

    // Cell coordinates are clamped to this so far-away bounds cannot overflow an int.
    private const float CellLimit = 1 << 28;

    private readonly List<Collider2D>?[] slots = new List<Collider2D>?[SlotMask + 1];
    private readonly List<Collider2D> wide = [];

    public void Insert(Collider2D collider)
    {
        if (Cells(collider.BoundsMin, collider.BoundsMax, MaxCellsPerCollider, out var cells))
        {
            collider.Cells = cells;
            collider.InWideList = false;
            ForEachSlot(cells, collider, add: true);
        }
        else
        {
            collider.InWideList = true;
            wide.Add(collider);
        }
    }

    public void Remove(Collider2D collider)
    {
        if (collider.InWideList)
        {
            wide.Remove(collider);
        }
        else
        {
            ForEachSlot(collider.Cells, collider, add: false);
        }
    }

    /// <summary>Re-files a collider after its bounds changed; nothing to do while it stays in the same cells.</summary>
    public void Move(Collider2D collider)
    {
        var fits = Cells(collider.BoundsMin, collider.BoundsMax, MaxCellsPerCollider, out var cells);
        if (fits && !collider.InWideList && cells == collider.Cells)
        {
            return;
        }

        if (!fits && collider.InWideList)
        {
            return;
        }

        Remove(collider);
        Insert(collider);
    }

    /// <summary>
    /// Runs the visitor on the colliders whose bounds meet the box from <paramref name="min"/> to
    /// <paramref name="max"/>, in no particular order; call only when the box <see cref="Fits"/>.
    /// </summary>
    public void Visit<TVisitor>(Vector2 min, Vector2 max, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        Cells(min, max, MaxCellsPerQuery, out var cells);
        for (var y = cells.MinY; y <= cells.MaxY; y++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                var slot = slots[Slot(x, y)];
                if (slot is null)
                {
                    continue;
                }

                for (var i = 0; i < slot.Count; i++)
                {
                    var collider = slot[i];
                    if (Touches(collider, min, max))
                    {
                        visitor.Visit(collider);
                    }
                }
            }
        }

        for (var i = 0; i < wide.Count; i++)
        {
            if (Touches(wide[i], min, max))
            {
                visitor.Visit(wide[i]);
            }
        }
    }

    /// <summary>Whether a query box is small enough for the grid.</summary>
    public static bool Fits(Vector2 min, Vector2 max) => Cells(min, max, MaxCellsPerQuery, out _);

    private static bool Cells(Vector2 min, Vector2 max, int maxCells, out CellRange cells)
    {
        var minX = Cell(min.X);
        var minY = Cell(min.Y);
        var maxX = Cell(max.X);
        var maxY = Cell(max.Y);

        // NaN bounds fail these tests too, so such colliders stay in the wide list.
        var width = maxX - minX + 1f;
        var height = maxY - minY + 1f;
        if (!(width >= 1f && height >= 1f && width * height <= maxCells))
        {
            cells = default;
            return false;
        }

        cells = new CellRange((int)minX, (int)minY, (int)maxX, (int)maxY);
        return true;
    }

    /// <summary>Whether the collider's bounds meet the box; false for NaN bounds only when the box rules them out.</summary>
    private static bool Touches(Collider2D collider, Vector2 min, Vector2 max)
    {
        var low = collider.BoundsMin;
        var high = collider.BoundsMax;
        return !(high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y);
    }

    private static float Cell(float coordinate) => Math.Clamp(MathF.Floor(coordinate / CellSize), -CellLimit, CellLimit);

    private static int Slot(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & SlotMask;

    private void ForEachSlot(CellRange cells, Collider2D collider, bool add)
    {
        for (var y = cells.MinY; y <= cells.MaxY; y++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                var index = Slot(x, y);
                if (add)
                {
                    (slots[index] ??= new List<Collider2D>(SlotCapacity)).Add(collider);
                }
                else
                {
                    RemoveOne(slots[index]!, collider);
                }
            }
        }
    }

    /// <summary>Order within a slot does not matter (queries sort their candidates), so the last entry fills the gap.</summary>
    private static void RemoveOne(List<Collider2D> slot, Collider2D collider)
    {
        var index = slot.IndexOf(collider);
        var last = slot.Count - 1;
        slot[index] = slot[last];
        slot.RemoveAt(last);
    }
}
