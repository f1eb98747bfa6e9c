using SkiaSharp;

namespace Barricade.ContentGen.Maps;

/// <summary>Draws one barrier piece in its box; <c>wear</c> runs from 0 (new) to 1 (smashed).</summary>
internal delegate void PiecePainter(Art.Ink ink, SKRect box, float wear, Art.Dice dice);

/// <summary>One piece of a barrier: where it sits, how it is drawn, and how soon it breaks.</summary>
internal sealed record BarrierPiece(SKRect Box, PiecePainter Paint, SKColor Rubble, float Toughness);
