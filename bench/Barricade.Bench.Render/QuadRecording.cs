using System.Numerics;
using Barricade.Runtime.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Bench.Render;

/// <summary>
/// One frame's quads as our renderer sent them to raylib, in order, and a copy of every texture they
/// sample, read back while the window that made them is still open, so that another window can draw
/// the same frame with raylib alone.
/// </summary>
internal sealed class QuadRecording : IQuadRecorder, IDisposable
{
    private readonly List<RecordedQuad> quads = [];
    private readonly List<Texture2D> textures = [];
    private Image[] images = [];

    public IReadOnlyList<RecordedQuad> Quads => quads;

    /// <summary>The recorded textures' pictures, in the order of <see cref="RecordedQuad.Texture"/>.</summary>
    public IReadOnlyList<Image> Images => images;

    /// <summary>Texture changes in the recorded frame: where one quad samples another texture than the one before.</summary>
    public int TextureChanges { get; private set; }

    public void Quad(Texture2D texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var index = textures.FindIndex(t => t.Id == texture.Id);
        if (index < 0)
        {
            index = textures.Count;
            textures.Add(texture);
        }

        if (quads.Count == 0 || quads[^1].Texture != index)
        {
            TextureChanges++;
        }

        quads.Add(new RecordedQuad(index, corners[0], corners[1], corners[2], corners[3], uvs[0], uvs[1], uvs[2], uvs[3], tint));
    }

    /// <summary>Reads the textures back from the graphics card; call once the frame is drawn, before its window closes.</summary>
    public void CaptureTextures()
    {
        images = new Image[textures.Count];
        for (var i = 0; i < textures.Count; i++)
        {
            images[i] = Rl.LoadImageFromTexture(textures[i]);
        }
    }

    public void Dispose()
    {
        foreach (var image in images)
        {
            Rl.UnloadImage(image);
        }

        images = [];
    }
}
