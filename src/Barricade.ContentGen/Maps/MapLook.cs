using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>One map: its background painter, its barrier and the colour of its map-screen frame.</summary>
internal sealed record MapLook(string Name, Action<SKCanvas> Background, Func<List<BarrierPiece>> Barrier, SKColor Frame, ulong Seed);
