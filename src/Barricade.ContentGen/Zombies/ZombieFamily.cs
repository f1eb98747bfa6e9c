/*
 * Renders each look in each pose to a bitmap, registers the bitmaps as sprites and ties their
 * names together in one animation controller per look. Make walks through the ordinary kinds and
 * then the bosses, and MakeOne does the work for a single look. Sprites are added first because
 * the controller needs the names that the sprite book returns.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Output;

namespace Barricade.ContentGen.Zombies;

/// <summary>Makes every frame of every zombie kind and boss, and their animation controllers.</summary>
internal static class ZombieFamily
{
    /// <summary>Ground line of a frame as a fraction of its height; the pivot sits there.</summary>
    private const float FeetAt = 0.9f;

    /// <summary>Design pixels to sprite pixels: a plain zombie comes out about 170 px (0.9 units) tall.</summary>
    private const float BaseScale = 1.12f;

    public static void Make(SpriteBook sprites, AnimationBook animations)
    {
        foreach (var look in ZombieKinds.All.Concat(BossKinds.All))
        {
            MakeOne(sprites, animations, look);
        }
    }

    /// <summary>
    /// The look's name is part of each sprite path, as in zombies/walker/walk_0, so names must
    /// differ across kinds and bosses.
    /// </summary>
    public static void MakeOne(SpriteBook sprites, AnimationBook animations, ZombieLook look)
    {
        var scale = look.Scale * BaseScale;
        // Rounds 240 design pixels up to a multiple of 16: a scale of 1.12 gives 268.8, hence 272.
        var size = (int)(MathF.Ceiling(scale * 240f / 16f) * 16f);
        List<string> Frames(string state, ZombiePose[] poses)
        {
            var names = new List<string>();
            for (var i = 0; i < poses.Length; i++)
            {
                var pose = poses[i];
                var bitmap = Picture.Draw(size, size, canvas =>
                {
                    // Moves the origin to the feet while units are still sprite pixels; scaling
                    // first would multiply this offset too.
                    canvas.Translate(size / 2f, size * FeetAt);
                    canvas.Scale(scale);
                    ZombiePainter.Draw(new Ink(canvas, scale), look, pose);
                });
                names.Add(sprites.Add($"zombies/{look.Name}/{state}_{i}", bitmap, 0.5f, FeetAt));
            }

            return names;
        }

        var walk = Frames("walk", ZombiePoses.Walk);
        var idle = Frames("idle", ZombiePoses.Idle);
        var attack = Frames("attack", ZombiePoses.Attack);
        var hit = Frames("hit", ZombiePoses.Hit);
        var dead = Frames("dead", ZombiePoses.Dead);
        // The default state and TakeDamage's last argument both repeat the name Walking, so a
        // rename must change them together.
        animations.Add(new AnimController(look.Name, "Walking",
        [
            new AnimState("Walking", "Walking", walk, 8, true, null),
            new AnimState("Idle", "Idle", idle, 3, true, null),
            new AnimState("Attack", "Attack", attack, 9, true, null),
            new AnimState("TakeDamage", "TakeDamage", hit, 12, false, "Walking"),
            new AnimState("Dead", "Dead", dead, 10, false, null),
        ]));
    }
}
