/*
 * Renders the effect pictures and registers them, with their animations, in the two books it is
 * given. Make passes painters to Centred, which supplies a bitmap with its origin in the middle,
 * or to Frames, which does so once per step of an animation. The names returned by the sprite book
 * are what link an animation to its frames.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Output;
using SkiaSharp;

namespace Barricade.ContentGen.Effects;

/// <summary>Makes the bullets, skill projectiles and their detonations, and the particles.</summary>
internal static class EffectsFamily
{
    /// <summary>
    /// The order matters: Make numbers the seeds from 1 in this order, so moving an entry changes
    /// the sparks of its hit burst.
    /// </summary>
    public static readonly IReadOnlyList<BulletLook> Bullets =
    [
        new("scout_bullet", 16, 34, Palette.Yellow, Palette.White),
        new("ranger_bullet", 14, 46, Palette.Orange, Palette.FireCore),
        new("heavy_bullet", 24, 40, Palette.Ember, Palette.FireCore),
        new("sniper_bullet", 11, 64, Palette.Sky, Palette.White),
        new("drone_bullet", 26, 26, Palette.Energy, Palette.White, Orb: true),
    ];

    public static void Make(SpriteBook sprites, AnimationBook animations)
    {
        ulong seed = 1;
        foreach (var b in Bullets)
        {
            // Adds 12 pixels on each side as room for the glow, so a 16 by 34 bullet gets a 40 by
            // 58 picture.
            var w = (int)(b.Width + 24);
            var h = (int)(b.Length + 24);
            sprites.AddCentred($"bullets/{b.Name}", Centred(w, h, 1, ink => BulletPainter.Draw(ink, b)));
            // The lambda reads the shared seed variable, which works because Frames finishes
            // painting before seed++ runs.
            var hit = Frames(sprites, $"bullets/{b.Name}_hit", 4, 96, (ink, t) => BurstPainter.Draw(ink, 40, b.Color, b.Core, t, seed));
            animations.AddOneShot($"{b.Name}_hit", hit, 20);
            seed++;
        }

        sprites.AddCentred("skills/ice", Centred(128, 128, 1, ProjectilePainter.Crystal));
        animations.AddOneShot("ice_burst", Frames(sprites, "skills/ice_burst", 6, 384, (ink, t) => IceBurstPainter.Draw(ink, 170, t)), 14);
        sprites.AddCentred("skills/rocket", Centred(64, 120, 1, ProjectilePainter.Rocket));
        animations.AddOneShot("rocket_explosion", Frames(sprites, "skills/rocket_explosion", 6, 320, (ink, t) => ExplosionPainter.Draw(ink, 140, t, 91, false)), 14);
        sprites.AddCentred("skills/bomb", Centred(104, 112, 1, ProjectilePainter.Bomb));
        // Nine frames at 15 a second fill the bomb's 0.6 s between stopping and its damage.
        animations.AddOneShot("bomb_explosion", Frames(sprites, "skills/bomb_explosion", 9, 400, (ink, t) => BombBlastPainter.Draw(ink, 190, t, 57)), 15);

        var flash = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A copy per pass, so that the lambda holds this frame's number and not the loop
            // variable, which changes.
            var frame = i;
            flash.Add(sprites.AddCentred($"effects/muzzle_flash_{i}", Centred(96, 96, 1, ink => ParticlePainter.MuzzleFlash(ink, frame))));
        }

        animations.AddOneShot("muzzle_flash", flash, 24);
        sprites.AddCentred("effects/spark", Centred(48, 48, 1, ParticlePainter.Spark));
        sprites.AddCentred("effects/smoke", Centred(128, 128, 1, ParticlePainter.Smoke));
        // Soft takes the bare canvas instead of an Ink, so the centring is done here. A radius of
        // 31 leaves one pixel free at each edge.
        sprites.AddCentred("effects/soft", Picture.Draw(64, 64, c =>
        {
            c.Translate(32, 32);
            ParticlePainter.Soft(c, 31);
        }));
        sprites.AddCentred("effects/goo_splat", Centred(128, 128, 1, ParticlePainter.Goo));
    }

    /// <summary>
    /// Paints count square frames and returns their names in playing order. Time is i / count, so
    /// it starts at 0 and stops short of 1: four frames give 0, 0.25, 0.5 and 0.75, and the fully
    /// faded state gets no frame. The cast to float prevents integer division, which would make
    /// each t zero.
    /// </summary>
    private static List<string> Frames(SpriteBook sprites, string prefix, int count, int size, Action<Ink, float> paint)
    {
        var names = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            names.Add(sprites.AddCentred($"{prefix}_{i}", Centred(size, size, 1, ink => paint(ink, t))));
        }

        return names;
    }

    /// <summary>
    /// Moves the origin to the centre before scaling, so the centre stays put at any scale, and
    /// gives Ink the same scale as the canvas. Dividing by 2f keeps the half pixel of odd sizes: a
    /// width of 35 centres at 17.5.
    /// </summary>
    private static SKBitmap Centred(int w, int h, float scale, Action<Ink> paint) => Picture.Draw(w, h, c =>
    {
        c.Translate(w / 2f, h / 2f);
        c.Scale(scale);
        paint(new Ink(c, scale));
    });
}
