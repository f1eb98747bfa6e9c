/*
 * Draws the benchmark's battle scene straight through raylib and returns the median of the frame
 * times it collected. Run opens the window first, because textures and the font can only be
 * uploaded once a graphics context exists, then loads the PNGs that BenchPictures.Write must
 * already have put in the folder. Each pass of the loop ticks the clock, works out positions from
 * elapsed time and BattleLayout's start values, and draws back to front, so the HUD covers the
 * battle. Nothing carries over between frames except the timing.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>
/// The same scene as a plain raylib program would draw it: one texture per picture, positions
/// computed in a loop, DrawTexturePro for every quad and DrawTextEx for every label.
/// </summary>
internal static class BareBattle
{
    private const float PixelsPerUnit = 96f;

    public static double Run(string folder, string fontFolder, int warmUp, int measured)
    {
        var layout = new BattleLayout();
        var times = new FrameTimes(warmUp, measured);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "bare");
        var zombie = Rl.LoadTexture(Path.Combine(folder, "zombie.png"));
        var bullet = Rl.LoadTexture(Path.Combine(folder, "bullet.png"));
        var panel = Rl.LoadTexture(Path.Combine(folder, "panel.png"));
        // The dot is painted on a transparent image in main memory; once uploaded as a texture,
        // that image can be freed.
        var dotImage = Rl.GenImageColor(32, 32, new Color(0, 0, 0, 0));
        Rl.ImageDrawCircle(ref dotImage, 16, 16, 15, Color.White);
        var dot = Rl.LoadTextureFromImage(dotImage);
        Rl.UnloadImage(dotImage);
        // Loaded at 22 pixels, the size the labels are drawn at, so glyphs are not rescaled.
        var font = Rl.LoadFontEx(Path.Combine(fontFolder, "DejaVuSans.ttf"), 22, null!, 0);
        foreach (var t in new[] { zombie, bullet, panel, dot, font.Texture })
        {
            Rl.SetTextureFilter(t, TextureFilter.Bilinear);
        }

        var random = new Random(3);
        var directions = new Vector2[BattleLayout.Effects * BattleLayout.ParticlesPerEffect];
        for (var i = 0; i < directions.Length; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // A unit vector times 1 to 2 gives each particle's velocity in world units a second.
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1f + random.NextSingle());
        }

        var started = Rl.GetTime();
        while (!times.Done && !Rl.WindowShouldClose())
        {
            times.Tick();
            var time = (float)(Rl.GetTime() - started);
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(31, 33, 38, 255));

            // At 1.25 s this is 12 % 8 = 4, so the source rectangle starts at x = 128.
            var frame = (int)(time * BattleLayout.FramesPerSecond) % BattleLayout.ZombieFrames;
            var zombieSource = new Rectangle(frame * BenchPictures.Frame, 0, BenchPictures.Frame, BenchPictures.Frame);
            for (var i = 0; i < BattleLayout.Zombies; i++)
            {
                var at = ToScreen(BattleLayout.ZombieAt(layout.ZombieStart[i], time));
                Rl.DrawTexturePro(zombie, zombieSource, new Rectangle(at.X, at.Y, 32, 32), new Vector2(16, 16), 0f, Color.White);
            }

            var bulletSource = new Rectangle(0, 0, 8, 16);
            for (var i = 0; i < BattleLayout.Bullets; i++)
            {
                var at = ToScreen(BattleLayout.BulletAt(layout.BulletStart[i], time));
                // The angle is negated because screen y points down, which reverses the sense of
                // rotation.
                Rl.DrawTexturePro(bullet, bulletSource, new Rectangle(at.X, at.Y, 8, 16), new Vector2(4, 8), -layout.BulletAngle[i], Color.White);
            }

            // Age restarts every second, so bursts loop; halfway through, a dot is 0.1 units or
            // 9.6 pixels wide, with alpha 153.
            var age = time % 1f;
            var size = (0.15f + ((0.05f - 0.15f) * age)) * PixelsPerUnit;
            var tint = new Color(255, (int)(153 - (102 * age)), (int)(51 - (25 * age)), (int)(255 - (204 * age)));
            var dotSource = new Rectangle(0, 0, 32, 32);
            for (var e = 0; e < BattleLayout.Effects; e++)
            {
                for (var p = 0; p < BattleLayout.ParticlesPerEffect; p++)
                {
                    var at = ToScreen(layout.EffectAt[e] + (directions[(e * BattleLayout.ParticlesPerEffect) + p] * age));
                    Rl.DrawTexturePro(dot, dotSource, new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2, size / 2), 0f, tint);
                }
            }

            Rl.DrawTexturePro(panel, new Rectangle(0, 0, 64, 64), new Rectangle(0, 0, 540, 380), Vector2.Zero, 0f, Color.White);
            // Source and target are both cut to 70%, so the bar is cropped rather than squeezed.
            Rl.DrawTexturePro(panel, new Rectangle(0, 0, 64 * 0.7f, 64), new Rectangle(20, 900, 500 * 0.7f, 30), Vector2.Zero, 0f, new Color(230, 51, 51, 255));
            for (var i = 0; i < BattleLayout.Labels; i++)
            {
                Rl.DrawTextEx(font, layout.LabelText[i], layout.LabelAt[i], 22, 0f, Color.White);
            }

            Rl.EndDrawing();
        }

        // This also frees the font's texture, which is why the list below leaves it out.
        Rl.UnloadFont(font);
        foreach (var t in new[] { zombie, bullet, panel, dot })
        {
            Rl.UnloadTexture(t);
        }

        Rl.CloseWindow();
        return times.Median();
    }

    /// <summary>
    /// World origin maps to the centre of the 540 x 960 window and y is flipped: (0, 5) lands at
    /// (270, 0), the top edge.
    /// </summary>
    private static Vector2 ToScreen(Vector2 world) => new(270f + (world.X * PixelsPerUnit), 480f - (world.Y * PixelsPerUnit));
}
