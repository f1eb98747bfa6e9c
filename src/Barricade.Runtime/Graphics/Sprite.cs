using System.Numerics;

namespace Barricade.Runtime.Graphics;

/// <summary>
/// A region of a texture, with a pivot (0 to 1 from the region's top-left corner, y down) and a
/// scale in pixels per world unit. Border (left, top, right, bottom, in pixels) marks a nine-slice sprite.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, texture, new SpriteRegion(0, 0, texture.Width, texture.Height), pixelsPerUnit, pivot)
    {
    }

    public Sprite(string name, Texture texture, SpriteRegion region, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public Texture Texture { get; }

    public SpriteRegion Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
