using System.Numerics;

namespace Barricade.Runtime.Graphics;

/// <summary>
/// Draws a sprite at its object's world position, rotation and scale, tinted by <see cref="Color"/>.
/// The sprite's pivot sits on the object's position; <see cref="FlipX"/> mirrors the picture about
/// the vertical line through the pivot (the pivot's x becomes 1 - x).
/// </summary>
public sealed class SpriteRenderer : Renderer2D
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    /// <summary>The drawn size in world units: the sprite's size times the object's world scale (negative scale mirrors).</summary>
    public Vector2 WorldSize
    {
        get
        {
            if (Sprite is null)
            {
                return Vector2.Zero;
            }

            var scale = Owner.Scale;
            return Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    /// <summary>True when the picture comes out mirrored horizontally, counting a negative x scale.</summary>
    public bool DrawsMirrored => FlipX != (Owner.Scale.X < 0f);
}
