using System.Numerics;

namespace Barricade.Runtime.Physics;

/// <summary>
/// A uniform grid over an unbounded world: square cells of <see cref="CellSize"/> world units, laid
/// onto a fixed table of <see cref="Side"/> x <see cref="Side"/> slots that repeats across the world, so
/// cells closer than a table's width never share a slot and a query reads no far-away colliders. Each
/// collider is filed once, under the cell of its lower-left corner, with a copy of its bounds; a query
/// widens its cells down and to the left by the most cells any filed collider spans, so it meets every
/// collider whose bounds touch it while a dense crowd of small ones costs it only the few cells around
/// it. A slot's chain is kept in enabling order, so a query that already has the earliest answer it
/// can get stops reading the chain there. Colliders spanning more than <see cref="MaxSpan"/> cells sit
/// in one list that every query takes. It only narrows the search: queries still run the exact shape tests.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>World units: about a bullet and a half, so the small colliders of a crowd span one or two cells.</summary>
    public const float CellSize = 0.25f;

    /// <summary>A query over more cells than this reads the whole layer instead.</summary>
    public const int MaxCellsPerQuery = 160;

    /// <summary>Cells a filed collider may span past its own along either axis; larger ones go to the wide list.</summary>
    private const int MaxSpan = 4;

    /// <summary>Cells along each side of the table: 16 world units at <see cref="CellSize"/>, more than a battle field.</summary>
    private const int Side = 64;

    private const int WideRoom = 4;

    // Cell coordinates are clamped to this so far-away bounds cannot overflow an int.
    private const float CellLimit = 1 << 28;

    private readonly int[] heads = new int[Side * Side];
    private readonly int[] tails = new int[Side * Side];
    private readonly List<Collider2D> wide = [];
    private GridEntry[] entries = new GridEntry[16];
    private int used;
    private int free = -1;
    private int filed;

    // The most cells a filed collider spans past its own corner cell, along x and y; back to 0 when none is filed.
    private int spanX;
    private int spanY;

    public SpatialHash()
    {
        Array.Fill(heads, -1);
        Array.Fill(tails, -1);
    }

    /// <summary>Room for <paramref name="count"/> filed colliders without growing (doubling at least when it grows).</summary>
    public void Reserve(int count)
    {
        if (count > entries.Length)
        {
            Array.Resize(ref entries, Math.Max(count, entries.Length * 2));
        }

        // The few colliders too large for the grid (a skill's blast) find room too.
        wide.EnsureCapacity(Math.Min(count, WideRoom));
    }

    public void Insert(Collider2D collider)
    {
        if (!Corner(collider.BoundsMin, collider.BoundsMax, out var x, out var y))
        {
            collider.InWideList = true;
            wide.Add(collider);
            return;
        }

        collider.InWideList = false;
        collider.GridEntry = File(collider, Slot(x, y));
    }

    public void Remove(Collider2D collider)
    {
        if (collider.InWideList)
        {
            wide.Remove(collider);
        }
        else
        {
            Unfile(collider.GridEntry);
        }

        collider.GridEntry = -1;
    }

    /// <summary>Re-files a collider after its bounds changed; within the same slot only its copy of the bounds changes.</summary>
    public void Move(Collider2D collider)
    {
        var fits = Corner(collider.BoundsMin, collider.BoundsMax, out var x, out var y);
        if (fits && !collider.InWideList)
        {
            ref var entry = ref entries[collider.GridEntry];
            if (entry.Slot == Slot(x, y))
            {
                entry.Min = collider.BoundsMin;
                entry.Max = collider.BoundsMax;
                return;
            }
        }
        else if (!fits && collider.InWideList)
        {
            return;
        }

        Remove(collider);
        Insert(collider);
    }

    /// <summary>
    /// Runs the visitor on the colliders whose bounds meet the box from <paramref name="min"/> to
    /// <paramref name="max"/> and that were enabled no later than its <see cref="IColliderVisitor.LatestUseful"/>,
    /// in no particular order across cells; false (having run nothing) when the box covers too many cells for the grid.
    /// </summary>
    public bool TryVisit<TVisitor>(Vector2 min, Vector2 max, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        var minX = Cell(min.X) - spanX;
        var minY = Cell(min.Y) - spanY;
        var maxX = Cell(max.X);
        var maxY = Cell(max.Y);

        // NaN boxes fail this test too, and are left to the plain scan.
        var width = maxX - minX + 1f;
        var height = maxY - minY + 1f;
        if (!(width >= 1f && height >= 1f && width * height <= MaxCellsPerQuery))
        {
            return false;
        }

        for (var y = (int)minY; y <= (int)maxY; y++)
        {
            for (var x = (int)minX; x <= (int)maxX; x++)
            {
                for (var e = heads[Slot(x, y)]; e >= 0;)
                {
                    ref var entry = ref entries[e];
                    if (entry.Order > visitor.LatestUseful)
                    {
                        break;
                    }

                    if (!(entry.Max.X < min.X || entry.Min.X > max.X || entry.Max.Y < min.Y || entry.Min.Y > max.Y))
                    {
                        visitor.Visit(entry.Collider!);
                    }

                    e = entry.Next;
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

        return true;
    }

    /// <summary>
    /// The cell of the bounds' lower-left corner, when the bounds span at most <see cref="MaxSpan"/>
    /// cells past it; a filed collider's span widens every query from then on.
    /// </summary>
    private bool Corner(Vector2 min, Vector2 max, out int x, out int y)
    {
        var lowX = Cell(min.X);
        var lowY = Cell(min.Y);
        var acrossX = Cell(max.X) - lowX;
        var acrossY = Cell(max.Y) - lowY;

        // NaN bounds fail this test too, so such colliders stay in the wide list.
        if (!(acrossX >= 0f && acrossY >= 0f && acrossX <= MaxSpan && acrossY <= MaxSpan))
        {
            x = y = 0;
            return false;
        }

        x = (int)lowX;
        y = (int)lowY;
        spanX = Math.Max(spanX, (int)acrossX);
        spanY = Math.Max(spanY, (int)acrossY);
        return true;
    }

    private int File(Collider2D collider, int slot)
    {
        int index;
        if (free >= 0)
        {
            index = free;
            free = entries[index].Next;
        }
        else
        {
            if (used == entries.Length)
            {
                Array.Resize(ref entries, used * 2);
            }

            index = used++;
        }

        // Walked from the latest enabled end: a collider just enabled goes straight to the back.
        var order = collider.EnableOrder;
        var before = tails[slot];
        while (before >= 0 && entries[before].Order > order)
        {
            before = entries[before].Previous;
        }

        var after = before >= 0 ? entries[before].Next : heads[slot];
        entries[index] = new GridEntry
        {
            Min = collider.BoundsMin,
            Max = collider.BoundsMax,
            Collider = collider,
            Order = order,
            Slot = slot,
            Next = after,
            Previous = before,
        };
        if (before >= 0)
        {
            entries[before].Next = index;
        }
        else
        {
            heads[slot] = index;
        }

        if (after >= 0)
        {
            entries[after].Previous = index;
        }
        else
        {
            tails[slot] = index;
        }

        filed++;
        return index;
    }

    private void Unfile(int index)
    {
        ref var entry = ref entries[index];
        if (entry.Previous >= 0)
        {
            entries[entry.Previous].Next = entry.Next;
        }
        else
        {
            heads[entry.Slot] = entry.Next;
        }

        if (entry.Next >= 0)
        {
            entries[entry.Next].Previous = entry.Previous;
        }
        else
        {
            tails[entry.Slot] = entry.Previous;
        }

        entry = new GridEntry { Slot = -1, Next = free, Previous = -1 };
        free = index;
        if (--filed == 0)
        {
            spanX = spanY = 0;
        }
    }

    /// <summary>Whether the collider's bounds meet the box; false for NaN bounds only when the box rules them out.</summary>
    private static bool Touches(Collider2D collider, Vector2 min, Vector2 max)
    {
        var low = collider.BoundsMin;
        var high = collider.BoundsMax;
        return !(high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y);
    }

    private static float Cell(float coordinate) => Math.Clamp(MathF.Floor(coordinate / CellSize), -CellLimit, CellLimit);

    private static int Slot(int x, int y) => (x & (Side - 1)) | ((y & (Side - 1)) * Side);
}

