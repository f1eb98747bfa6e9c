/*
 * Generates the benchmark's pictures in code and saves them as PNGs, so the folder must be written
 * before a loop loads from it. Each image is built in main memory, exported and then unloaded,
 * which needs no open window.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>Pictures of the benchmark: a zombie sheet of eight 32-pixel frames, a bullet and a HUD panel.</summary>
internal static class BenchPictures
{
    public const int Frame = 32;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var sheet = Rl.GenImageColor(Frame * BattleLayout.ZombieFrames, Frame, new Color(0, 0, 0, 0));
        for (var i = 0; i < BattleLayout.ZombieFrames; i++)
        {
            Rl.ImageDrawCircle(ref sheet, (i * Frame) + 16, 16, 13, new Color(90, 160, 80, 255));
            // The square moves one pixel right per frame, from x = 8 to 15 within its cell, so the
            // frames differ.
            Rl.ImageDrawRectangle(ref sheet, (i * Frame) + 8 + i, 10, 5, 5, new Color(250, 240, 200, 255));
        }

        Rl.ExportImage(sheet, Path.Combine(folder, "zombie.png"));
        Rl.UnloadImage(sheet);

        var bullet = Rl.GenImageColor(8, 16, new Color(255, 210, 60, 255));
        Rl.ExportImage(bullet, Path.Combine(folder, "bullet.png"));
        Rl.UnloadImage(bullet);

        var panel = Rl.GenImageColor(64, 64, new Color(30, 40, 60, 220));
        Rl.ExportImage(panel, Path.Combine(folder, "panel.png"));
        Rl.UnloadImage(panel);
    }
}
