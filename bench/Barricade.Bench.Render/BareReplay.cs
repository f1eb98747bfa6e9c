using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>
/// The recorded battle frame drawn by a bare raylib loop: a window of the same size, the recorded
/// pictures as plain textures, and every frame the same quads in the same order, each sent the way
/// raylib's own DrawTexturePro sends one (texture, quad, colour, four corners).
/// </summary>
internal static class BareReplay
{
    /// <param name="shotPath">Where to write a PNG of the first (warm-up) frame, to compare with the game's; null for none.</param>
    public static FrameTimes Run(QuadRecording recording, int width, int height, Color background, int warmUp, int measured, string? shotPath = null)
    {
        var times = new FrameTimes(warmUp, measured);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(width, height, "bare");
        Rl.SetTargetFPS(0);
        var textures = new Texture2D[recording.Images.Count];
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = Rl.LoadTextureFromImage(recording.Images[i]);
            Rl.SetTextureFilter(textures[i], TextureFilter.Bilinear);
        }

        var quads = recording.Quads.ToArray();
        while (!times.Done && !Rl.WindowShouldClose())
        {
            times.Tick();
            Rl.BeginDrawing();
            Rl.ClearBackground(background);
            foreach (var q in quads)
            {
                Rlgl.SetTexture(textures[q.Texture].Id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(q.Tint.R, q.Tint.G, q.Tint.B, q.Tint.A);
                Rlgl.Normal3f(0f, 0f, 1f);
                Rlgl.TexCoord2f(q.T0.X, q.T0.Y);
                Rlgl.Vertex2f(q.P0.X, q.P0.Y);
                Rlgl.TexCoord2f(q.T1.X, q.T1.Y);
                Rlgl.Vertex2f(q.P1.X, q.P1.Y);
                Rlgl.TexCoord2f(q.T2.X, q.T2.Y);
                Rlgl.Vertex2f(q.P2.X, q.P2.Y);
                Rlgl.TexCoord2f(q.T3.X, q.T3.Y);
                Rlgl.Vertex2f(q.P3.X, q.P3.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }

            if (shotPath is not null)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Rl.LoadImageFromScreen();
                Rl.ExportImage(image, shotPath);
                Rl.UnloadImage(image);
                shotPath = null;
            }

            Rl.EndDrawing();
        }

        // The tick after the last measured frame closes its count of collections.
        times.Tick();
        foreach (var texture in textures)
        {
            Rl.UnloadTexture(texture);
        }

        Rl.CloseWindow();
        return times;
    }
}
