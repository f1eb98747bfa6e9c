using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>One map: its background painter, its barrier, its map-screen frame colour and the zombies shown on it.</summary>
internal sealed record MapLook(string Name, Action<SKCanvas> Background, Func<List<BarrierPiece>> Barrier, SKColor Frame, ulong Seed, IReadOnlyList<Zombies.ZombieLook> Cast);
