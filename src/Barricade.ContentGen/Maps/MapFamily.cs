/*
 * Turns the table of maps into named sprites, one map at a time. Each map's background and first
 * barrier look are inputs to its map-screen picture, so they are drawn before it. A new map needs
 * only a new row in Maps, and its name becomes part of the sprite names, such as
 * maps/harbor/barrier_2.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Output;
using Barricade.ContentGen.Zombies;

namespace Barricade.ContentGen.Maps;

/// <summary>Makes each map's battle background, map-screen picture and four barrier looks.</summary>
internal static class MapFamily
{
    public static readonly IReadOnlyList<MapLook> Maps =
    [
        new("old_town", OldTownPainter.Draw, BarrierLayouts.OldTown, Palette.Brown, 1, [ZombieKinds.Walker, ZombieKinds.Runner, BossKinds.Butcher]),
        new("cornfield", CornfieldPainter.Draw, BarrierLayouts.Cornfield, Palette.Grass, 2, [ZombieKinds.Farmer, ZombieKinds.Walker, BossKinds.Scarecrow]),
        new("harbor", HarborPainter.Draw, BarrierLayouts.Harbor, Palette.Blue, 3, [ZombieKinds.Riot, ZombieKinds.Brute, BossKinds.Captain]),
        new("wasteland", WastelandPainter.Draw, BarrierLayouts.Wasteland, Palette.Purple, 4, [ZombieKinds.Toxic, ZombieKinds.Brute, BossKinds.Tyrant]),
    ];

    public static void Make(SpriteBook sprites)
    {
        foreach (var map in Maps)
        {
            var background = Picture.Draw(Ground.Width, Ground.Height, map.Background);
            sprites.AddCentred($"maps/{map.Name}/background", background);
            // Built once per map, so all four levels draw the same list of pieces with the same
            // seed.
            var pieces = map.Barrier();
            var looks = new List<SkiaSharp.SKBitmap>();
            for (var level = 0; level < 4; level++)
            {
                // A for loop has one variable shared by its lambdas, so each takes its own copy of
                // the level.
                var lv = level;
                looks.Add(Picture.Draw(BarrierPainter.Width, BarrierPainter.Height, c => BarrierPainter.Draw(new Ink(c), pieces, lv, map.Seed)));
            }

            var choice = Picture.Draw(ChoicePainter.Width, ChoicePainter.Height, c => ChoicePainter.Draw(new Ink(c), background, looks[0], map.Frame, map.Cast));
            sprites.AddCentred($"maps/{map.Name}/choice", choice);
            for (var level = 0; level < 4; level++)
            {
                sprites.AddCentred($"maps/{map.Name}/barrier_{level}", looks[level]);
            }
        }
    }
}
