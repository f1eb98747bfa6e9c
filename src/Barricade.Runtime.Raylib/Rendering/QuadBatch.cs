using System.Numerics;
using Raylib_cs;
using RuntimeColor = Barricade.Runtime.Graphics.Color;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Textured quads and triangles straight into raylib's vertex batch. Positions are render-target
/// pixels (y down); texture coordinates are texture pixels. A change of texture ends a draw call,
/// so callers draw everything of one texture together; <see cref="TextureChanges"/> counts them.
/// </summary>
public sealed class QuadBatch
{
    private uint currentTexture;
    private Texture2D current;
    private float inverseWidth = 1f;
    private float inverseHeight = 1f;

    /// <summary>Added to every position: where the field's top-left corner is on the render target.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>When set, sees every quad as it is sent (the render benchmark records a frame with it).</summary>
    public IQuadRecorder? Recorder { get; set; }

    /// <summary>Texture changes since <see cref="BeginFrame"/>.</summary>
    public int TextureChanges { get; private set; }

    /// <summary>Quads (and radial fans, counted by triangle pair) since <see cref="BeginFrame"/>.</summary>
    public int Quads { get; private set; }

    public void BeginFrame()
    {
        currentTexture = 0;
        TextureChanges = 0;
        Quads = 0;
    }

    public static Raylib_cs.Color ToRaylib(RuntimeColor c) => new(
        (byte)Math.Clamp((int)((c.R * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((c.G * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((c.B * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((c.A * 255f) + 0.5f), 0, 255));

    /// <summary>
    /// An axis-aligned rectangle <paramref name="dest"/> showing <paramref name="source"/> (texture
    /// pixels; a negative width or height mirrors it), turned by <paramref name="rotationDegrees"/> clockwise
    /// on screen about <paramref name="origin"/> (pixels from the rectangle's top-left corner).
    /// </summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotationDegrees, Raylib_cs.Color tint)
    {
        Use(texture);
        var flipX = source.Width < 0;
        var sx = source.X;
        var sw = MathF.Abs(source.Width);
        var u0 = sx * inverseWidth;
        var u1 = (sx + sw) * inverseWidth;
        var flipY = source.Height < 0;
        var sy = source.Y;
        var v0 = sy * inverseHeight;
        var v1 = (sy + MathF.Abs(source.Height)) * inverseHeight;
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (flipY)
        {
            (v0, v1) = (v1, v0);
        }

        Vector2 tl, tr, bl, br;
        if (rotationDegrees == 0f)
        {
            var x = dest.X - origin.X;
            var y = dest.Y - origin.Y;
            tl = new Vector2(x, y);
            tr = new Vector2(x + dest.Width, y);
            bl = new Vector2(x, y + dest.Height);
            br = new Vector2(x + dest.Width, y + dest.Height);
        }
        else
        {
            var radians = rotationDegrees * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(radians);
            var dx = -origin.X;
            var dy = -origin.Y;
            tl = new Vector2(dest.X + (dx * cos) - (dy * sin), dest.Y + (dx * sin) + (dy * cos));
            tr = new Vector2(dest.X + ((dx + dest.Width) * cos) - (dy * sin), dest.Y + ((dx + dest.Width) * sin) + (dy * cos));
            bl = new Vector2(dest.X + (dx * cos) - ((dy + dest.Height) * sin), dest.Y + (dx * sin) + ((dy + dest.Height) * cos));
            br = new Vector2(dest.X + ((dx + dest.Width) * cos) - ((dy + dest.Height) * sin), dest.Y + ((dx + dest.Width) * sin) + ((dy + dest.Height) * cos));
        }

        Emit(tl, bl, br, tr, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), tint);
    }

    /// <summary>An unrotated rectangle; the fast path for the user interface and text.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Raylib_cs.Color tint)
    {
        Use(texture);
        var u0 = source.X * inverseWidth;
        var u1 = (source.X + source.Width) * inverseWidth;
        var v0 = source.Y * inverseHeight;
        var v1 = (source.Y + source.Height) * inverseHeight;
        var x1 = dest.X + dest.Width;
        var y1 = dest.Y + dest.Height;
        Emit(new Vector2(dest.X, dest.Y), new Vector2(dest.X, y1), new Vector2(x1, y1), new Vector2(x1, dest.Y), new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), tint);
    }

    /// <summary>One triangle, as a quad whose last corner repeats the third (raylib's batch draws quads); texture coordinates in pixels.</summary>
    public void Triangle(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Raylib_cs.Color tint)
    {
        Use(texture);

        // raylib culls back faces: keep the winding of its own quads (top-left, bottom-left, bottom-right).
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            (b, c) = (c, b);
            (uvB, uvC) = (uvC, uvB);
        }

        Emit(a, b, c, c, uvA * new Vector2(inverseWidth, inverseHeight), uvB * new Vector2(inverseWidth, inverseHeight), uvC * new Vector2(inverseWidth, inverseHeight), uvC * new Vector2(inverseWidth, inverseHeight), tint);
    }

    /// <summary>Sends what is batched to the GPU (before reading the screen back).</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        currentTexture = 0;
    }

    private void Use(Texture2D texture)
    {
        if (texture.Id != currentTexture)
        {
            currentTexture = texture.Id;
            current = texture;
            inverseWidth = 1f / texture.Width;
            inverseHeight = 1f / texture.Height;
            TextureChanges++;
        }
    }

    private void Emit(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Raylib_cs.Color tint)
    {
        Quads++;
        var o = Offset;
        p0 += o;
        p1 += o;
        p2 += o;
        p3 += o;
        if (Recorder is { } recorder)
        {
            recorder.Quad(current, [p0, p1, p2, p3], [t0, t1, t2, t3], tint);
        }

        Rlgl.SetTexture(currentTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
