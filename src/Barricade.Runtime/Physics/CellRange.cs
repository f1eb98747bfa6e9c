namespace Barricade.Runtime.Physics;

/// <summary>Grid cells from (MinX, MinY) to (MaxX, MaxY), inclusive.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY);
