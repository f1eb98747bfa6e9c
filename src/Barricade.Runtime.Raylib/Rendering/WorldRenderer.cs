/*
 * Draws one frame of sprites and particle effects by sorting small keys instead of the renderers
 * themselves. Draw copies the engine's renderers into a list, builds one key for each with its
 * index in that list, sorts the keys and follows them back to the renderers. The list must
 * therefore stay unchanged until the last key is drawn. PageOf supplies only the page id for
 * grouping; DrawSprite and DrawParticles resolve the texture again to choose the page and source
 * they draw with.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Window;
using Raylib_cs;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Draws the world's renderers (sprites, particle effects) back to front as textured quads, grouped
/// by texture page inside each sorting order. Positions come from the objects' world transforms;
/// the output is render-target pixels, <c>pixelScale</c> (given to <see cref="Draw"/>) per canvas pixel.
/// </summary>
public sealed class WorldRenderer(TextureCache textures, QuadBatch batch)
{
    /// <summary>
    /// Kept between frames, like the key array, so that storage is allocated only when the number
    /// of renderers outgrows it.
    /// </summary>
    private readonly List<Renderer2D> renderers = [];
    private DrawKey[] keys = new DrawKey[256];

    public void Draw(Engine engine, FieldSpace field, float pixelScale)
    {
        // One sort of the keys gives the draw order and the grouping by page together.
        renderers.Clear();
        renderers.AddRange(engine.Renderers.All);
        if (keys.Length < renderers.Count)
        {
            // Doubling leaves room to grow: 300 renderers get 600 keys. Nothing is copied over, as
            // the keys are rewritten on each call.
            keys = new DrawKey[renderers.Count * 2];
        }

        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            keys[count++] = new DrawKey(renderer.SortingOrder, PageOf(renderer), renderer.DrawSequence, i);
        }

        // Entries past count may be left from an earlier, fuller frame and must stay out of the
        // sort.
        var span = keys.AsSpan(0, count);
        span.Sort();
        // Target pixels per world unit: 50 canvas pixels per unit at a pixelScale of 2 make 100.
        var unitPixels = field.PixelsPerUnit * pixelScale;
        var viewWidth = field.Width * pixelScale;
        var viewHeight = field.Height * pixelScale;
        foreach (var key in span)
        {
            switch (renderers[key.Index])
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, field, pixelScale, unitPixels, viewWidth, viewHeight);
                    break;
                case ParticleEffect effect:
                    DrawParticles(effect, field, pixelScale, unitPixels);
                    break;
            }
        }
    }

    /// <summary>
    /// Renderers without a sprite are grouped under the white page, which is also where an effect's
    /// soft dot is drawn from.
    /// </summary>
    private uint PageOf(Renderer2D renderer) => renderer switch
    {
        SpriteRenderer { Sprite: { } sprite } => textures.Resolve(sprite.Texture).Page.Id,
        ParticleEffect { Sprite: { } sprite } => textures.Resolve(sprite.Texture).Page.Id,
        _ => textures.WhitePage.Id,
    };

    /// <summary>Each particle is a square quad of its sprite, or of the soft round dot when the effect has none.</summary>
    private void DrawParticles(ParticleEffect effect, FieldSpace field, float pixelScale, float unitPixels)
    {
        var particles = effect.LiveParticles;
        if (particles.IsEmpty)
        {
            return;
        }

        Texture2D page;
        Rectangle source;
        var slot = effect.Sprite is null ? null : textures.Resolve(effect.Sprite.Texture);
        // No sprite gives the dot in the particle's colour; a solid slot gives the white block in
        // magenta; otherwise the sprite's region is shifted by the slot's offset on the page.
        if (slot is null || slot.Solid)
        {
            page = textures.WhitePage;
            source = slot is null ? textures.DotSource : textures.WhiteSource;
        }
        else
        {
            var region = effect.Sprite!.Region;
            page = slot.Page;
            source = new Rectangle(slot.OffsetX + region.X, slot.OffsetY + region.Y, region.Width, region.Height);
        }

        foreach (ref readonly var particle in particles)
        {
            // The particle's own alpha is kept, so placeholder particles fade as real ones would.
            var color = slot is { Solid: true } ? Graphics.Color.Magenta.WithAlpha(particle.Color.A) : particle.Color;
            if (color.A <= 0f || particle.Size <= 0f)
            {
                continue;
            }

            var side = particle.Size * unitPixels;
            var at = field.WorldToCanvas(new Vector3(particle.Position, 0f)) * pixelScale;
            var half = side * 0.5f;
            // An origin of half the side puts the particle's position at the centre of its quad,
            // which is also the point it turns about.
            batch.Draw(page, source, new Rectangle(at.X, at.Y, side, side), new Vector2(half, half), -particle.Rotation, QuadBatch.ToRaylib(color));
        }
    }

    private void DrawSprite(SpriteRenderer renderer, FieldSpace field, float pixelScale, float unitPixels, float viewWidth, float viewHeight)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.Color.A <= 0f)
        {
            return;
        }

        var owner = renderer.Owner;
        var scale = owner.Scale;
        // A negative scale means a flip, not a negative size, so only its magnitude counts here: a
        // world width of 2 at scale -1.5 and 100 pixels per unit is 300 pixels.
        var width = sprite.WorldSize.X * MathF.Abs(scale.X) * unitPixels;
        var height = sprite.WorldSize.Y * MathF.Abs(scale.Y) * unitPixels;
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var at = field.WorldToCanvas(owner.Position) * pixelScale;

        // A generous bound: the pivot may be anywhere in the picture and it may be turned.
        var reach = width + height;
        // Width plus height is at least the diagonal, so no corner lies farther from a pivot
        // inside the picture, whatever the rotation. A 30 by 40 sprite has a diagonal of 50 and a
        // reach of 70.
        if (at.X + reach < 0f || at.X - reach > viewWidth || at.Y + reach < 0f || at.Y - reach > viewHeight)
        {
            return;
        }

        var mirrored = renderer.DrawsMirrored;
        var pivot = sprite.Pivot;
        // The pivot flips along with the picture so that it stays on the object's position: a
        // pivot of 0.2 on a mirrored sprite 100 pixels wide moves from 20 to 80.
        var origin = new Vector2((mirrored ? 1f - pivot.X : pivot.X) * width, (scale.Y < 0f ? 1f - pivot.Y : pivot.Y) * height);
        var slot = textures.Resolve(sprite.Texture);
        var region = sprite.Region;
        Rectangle source;
        var tint = renderer.Color;
        if (slot.Solid)
        {
            source = textures.WhiteSource;
            tint = Graphics.Color.Magenta.WithAlpha(tint.A);
        }
        else
        {
            // A negative source width or height flips the picture on that axis while the
            // destination keeps its positive size. The horizontal flip follows DrawsMirrored, the
            // vertical one the sign of the Y scale, matching the origin above.
            source = new Rectangle(slot.OffsetX + region.X, slot.OffsetY + region.Y, mirrored ? -region.Width : region.Width, scale.Y < 0f ? -region.Height : region.Height);
        }

        batch.Draw(slot.Page, source, new Rectangle(at.X, at.Y, width, height), origin, -owner.Rotation, QuadBatch.ToRaylib(tint));
    }
}
