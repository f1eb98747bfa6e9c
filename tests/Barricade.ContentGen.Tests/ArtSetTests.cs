/*
 * Checks the generated animation controllers and sprites against each other and against the names
 * and triggers listed here. The theories look up one controller by name and check its states,
 * while the facts walk through all controllers or all bordered sprites. They read one art set,
 * made on first use and shared through a static field, so no test may change it. Only the
 * repeatability test makes the art again, to compare it with the shared set.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Output;
using SkiaSharp;

namespace Barricade.ContentGen.Tests;

/// <summary>The art set as the game reads it: names, controllers and stretchable frames.</summary>
public sealed class ArtSetTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case; the generator
    /// then runs once for them all. If it throws, Lazy keeps the exception and every test that
    /// reads the value fails with it.
    /// </summary>
    private static readonly Lazy<(SpriteBook Sprites, AnimationBook Animations)> Art = new(Generator.Art);

    public static TheoryData<string> Enemies => ["walker", "runner", "farmer", "brute", "riot", "toxic", "butcher", "scarecrow", "captain", "tyrant"];

    public static TheoryData<string> Heroes => ["scout", "ranger", "heavy", "sniper"];

    public static TheoryData<string> OneShots =>
        ["scout_bullet_hit", "ranger_bullet_hit", "heavy_bullet_hit", "sniper_bullet_hit", "drone_bullet_hit", "ice_burst", "rocket_explosion", "bomb_explosion", "muzzle_flash"];

    [Theory]
    [MemberData(nameof(Enemies))]
    public void Every_enemy_answers_the_five_triggers_and_its_one_shots_end_right(string name)
    {
        var c = Controller(name);

        Assert.Equal("Walking", c.DefaultState);
        // Sorting lets the controller list its states in any order, yet a missing, extra or
        // doubled trigger still fails.
        Assert.Equal(["Attack", "Dead", "Idle", "TakeDamage", "Walking"], c.States.Select(s => s.Trigger).Order());
        var hit = c.States.Single(s => s.Trigger == "TakeDamage");
        Assert.False(hit.Loop);
        // A hit leads back to walking, while death below has no next state, so a dead enemy never
        // gets up again.
        Assert.Equal("Walking", hit.Next);
        var dead = c.States.Single(s => s.Trigger == "Dead");
        Assert.False(dead.Loop);
        Assert.Null(dead.Next);
        Assert.Equal(4, c.States.Single(s => s.Trigger == "Walking").Frames.Count);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Every_character_has_both_aims_a_body_a_gun_and_a_portrait(string name)
    {
        var c = Controller(name);

        Assert.Equal("Shoot60", c.DefaultState);
        Assert.Equal(["Shoot120", "Shoot60"], c.States.Select(s => s.Trigger).Order());
        Assert.All(c.States, s => Assert.Equal(2, s.Frames.Count));
        foreach (var part in new[] { "body", "gun", "portrait" })
        {
            Assert.True(Art.Value.Sprites.Has($"characters/{name}/{part}"), part);
        }
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_effects_start_in_their_only_state_and_hold_the_last_frame(string name)
    {
        var c = Controller(name);

        // Single fails on no state as well as on several, and returns the one found for the checks
        // below.
        var state = Assert.Single(c.States);
        Assert.Equal(state.Name, c.DefaultState);
        Assert.Equal("Hit", state.Trigger);
        Assert.False(state.Loop);
        Assert.Null(state.Next);
    }

    [Fact]
    public void Every_frame_of_every_controller_is_a_sprite_and_every_state_is_reachable_by_name()
    {
        foreach (var c in Art.Value.Animations.Controllers)
        {
            foreach (var s in c.States)
            {
                Assert.All(s.Frames, f => Assert.True(Art.Value.Sprites.Has(f), $"{c.Name}.{s.Name}: {f}"));
                // Next is matched against state names, not triggers; null means that nothing
                // follows.
                Assert.True(s.Next is null || c.States.Any(o => o.Name == s.Next), $"{c.Name}.{s.Name} goes to a missing state");
            }
        }
    }

    [Fact]
    public void Frames_of_one_animation_share_size_and_pivot_so_they_do_not_jump()
    {
        // Doubled sprite names throw here, and a frame without a sprite throws at the lookup
        // below.
        var byName = Art.Value.Sprites.Entries.ToDictionary(e => e.Name);
        foreach (var c in Art.Value.Animations.Controllers)
        {
            // Frames of all the controller's states are pooled, so a change of state may not shift
            // the picture either.
            var frames = c.States.SelectMany(s => s.Frames).Select(f => byName[f]).ToList();
            Assert.All(frames, f =>
            {
                Assert.Equal(frames[0].Bitmap.Width, f.Bitmap.Width);
                Assert.Equal(frames[0].Bitmap.Height, f.Bitmap.Height);
                Assert.Equal(frames[0].Pivot, f.Pivot);
            });
        }
    }

    [Fact]
    public void Stretchable_frames_repeat_cleanly_between_their_borders()
    {
        var framed = Art.Value.Sprites.Entries.Where(e => e.Border is not null).ToList();
        // Without this, a set with no bordered sprites would pass, as the loop would have nothing
        // to check.
        Assert.Contains(framed, e => e.Name == "ui/panel");
        foreach (var e in framed)
        {
            // The loops below use the border as left, top, right, bottom. The strict comparison
            // leaves at least one column and row to stretch: at width 32 with 12 on both sides,
            // columns 12 to 19 remain.
            var (b, bmp) = (e.Border!, e.Bitmap);
            Assert.True(b[0] + b[2] < bmp.Width && b[1] + b[3] < bmp.Height, $"{e.Name}: border wider than the picture");

            // Inside the middle band every column of a row is the same, and every row of a column.
            for (var y = 0; y < bmp.Height; y++)
            {
                // Rows are checked over the full height, borders included, because the top and
                // bottom edges stretch sideways too.
                var first = bmp.GetPixel(b[0], y);
                for (var x = b[0]; x < bmp.Width - b[2]; x++)
                {
                    Assert.True(Near(first, bmp.GetPixel(x, y)), $"{e.Name}: row {y} changes at x {x}");
                }
            }

            for (var x = 0; x < bmp.Width; x++)
            {
                var first = bmp.GetPixel(x, b[1]);
                for (var y = b[1]; y < bmp.Height - b[3]; y++)
                {
                    Assert.True(Near(first, bmp.GetPixel(x, y)), $"{e.Name}: column {x} changes at y {y}");
                }
            }
        }
    }

    [Fact]
    public void Making_the_art_twice_gives_the_same_bytes()
    {
        var again = Generator.Art().Sprites.Entries;
        var first = Art.Value.Sprites.Entries;

        // Equal name lists also mean equal counts and order, which the comparison by index below
        // relies on.
        Assert.Equal(first.Select(e => e.Name), again.Select(e => e.Name));
        for (var i = 0; i < first.Count; i++)
        {
            Assert.True(Picture.Png(first[i].Bitmap).AsSpan().SequenceEqual(Picture.Png(again[i].Bitmap)), first[i].Name);
        }

        Assert.Equal(ContentJson.Sprites(Art.Value.Sprites), ContentJson.Sprites(Generator.Art().Sprites));
    }

    /// <summary>
    /// Throws when the name is missing or used twice, which fails the calling test.
    /// </summary>
    private static AnimController Controller(string name) => Art.Value.Animations.Controllers.Single(c => c.Name == name);

    /// <summary>
    /// Allows 2 steps per channel: 100 against 102 passes, 103 does not. Callers compare with the
    /// band's first pixel rather than the neighbour, so a slow gradient fails once it has drifted
    /// too far.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2 && Math.Abs(a.Alpha - b.Alpha) <= 2;
}
