/*
 * Draws the interface sprites and registers them in the SpriteBook under "ui/" names. Make is the
 * single entry point: it first adds the frames, buttons, bars, badge and title, then walks three
 * tables for the icons, pad buttons and keys. For each sprite Picture.Draw supplies a canvas of
 * the given size, a painter fills it, and AddCentred stores the result, in some cases with border
 * widths. The painters hold the shapes, while sizes, names and colour choices meet here.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Effects;
using Barricade.ContentGen.Output;
using SkiaSharp;

namespace Barricade.ContentGen.Ui;

/// <summary>Makes the screens' frames, buttons, bars, badges, icons and the title.</summary>
internal static class UiFamily
{
    /// <summary>
    /// The glyph and key painters use fixed coordinates for a 128 px canvas, so changing this value
    /// alone would crop them or leave a margin, not scale them.
    /// </summary>
    private const int Icon = 128;

    public static void Make(SpriteBook sprites)
    {
        var b = FramePainter.PanelBorder;
        sprites.AddCentred("ui/panel", Picture.Draw(FramePainter.PanelSize, FramePainter.PanelSize, c => FramePainter.Panel(new Ink(c))), [b, b, b, b]);
        // Overlay takes the bare canvas and its size, so the 32 passed to it has to match the
        // picture's own 32.
        sprites.AddCentred("ui/overlay", Picture.Draw(32, 32, c => FramePainter.Overlay(c, 32)), [0, 0, 0, 0]);
        foreach (var (name, color) in new[] { ("green", Palette.ButtonGreen), ("blue", Palette.ButtonBlue), ("red", Palette.ButtonRed), ("yellow", Palette.ButtonYellow), ("grey", Palette.ButtonGrey) })
        {
            // The loop variable is new in each round, so the lambda keeps the colour that belongs
            // to its name.
            sprites.AddCentred($"ui/button_{name}", Picture.Draw(FramePainter.ButtonW, FramePainter.ButtonH, c => FramePainter.Button(new Ink(c), color)), FramePainter.ButtonBorder);
        }

        sprites.AddCentred("ui/tab", Picture.Draw(FramePainter.TabW, FramePainter.TabH, c => FramePainter.Tab(new Ink(c))), FramePainter.TabBorder);
        sprites.AddCentred("ui/button_round", Picture.Draw(FramePainter.RoundSize, FramePainter.RoundSize, c => FramePainter.RoundButton(new Ink(c), Palette.ButtonBlue)));
        sprites.AddCentred("ui/volume_on", Picture.Draw(FramePainter.CapsuleW, FramePainter.CapsuleH, c => FramePainter.Capsule(new Ink(c), true)));
        sprites.AddCentred("ui/volume_off", Picture.Draw(FramePainter.CapsuleW, FramePainter.CapsuleH, c => FramePainter.Capsule(new Ink(c), false)));
        var barBorder = FramePainter.BarBorder;
        var fillBorder = FramePainter.FillBorder;
        sprites.AddCentred("ui/health_bar_bg", Picture.Draw(FramePainter.BarW, FramePainter.BarH, c => FramePainter.BarBack(new Ink(c))), barBorder);
        // The fill is 24 px smaller than its back in both directions, which leaves a 12 px margin
        // all round when it is centred. The health and experience bars differ in fill colour
        // alone.
        sprites.AddCentred("ui/health_bar_fill", Picture.Draw(FramePainter.BarW - 24, FramePainter.BarH - 24, c => FramePainter.BarFill(new Ink(c), Palette.ButtonRed)), fillBorder);
        sprites.AddCentred("ui/exp_bar_bg", Picture.Draw(FramePainter.BarW, FramePainter.BarH, c => FramePainter.BarBack(new Ink(c))), barBorder);
        sprites.AddCentred("ui/exp_bar_fill", Picture.Draw(FramePainter.BarW - 24, FramePainter.BarH - 24, c => FramePainter.BarFill(new Ink(c), Palette.Sky)), fillBorder);
        sprites.AddCentred("ui/level_badge", Picture.Draw(160, 164, c => FramePainter.LevelBadge(new Ink(c))));
        sprites.AddCentred("ui/logo", Picture.Draw(LogoPainter.Width, LogoPainter.Height, c => LogoPainter.Draw(new Ink(c))));

        // The currency icon is drawn as a gem but keeps the name "coin", as the wallet does in code and in the store.
        var icons = new (string Name, Action<Ink> Paint)[]
        {
            ("coin", BadgeIcons.Gem), ("pet", BadgeIcons.Pet), ("pause", GlyphIcons.Pause), ("settings", GlyphIcons.Settings),
            ("home", GlyphIcons.Home), ("restart", GlyphIcons.Restart), ("play", GlyphIcons.Play), ("next", GlyphIcons.Next),
            ("arrow_left", i => GlyphIcons.Arrow(i, false)), ("arrow_right", i => GlyphIcons.Arrow(i, true)), ("lock", BadgeIcons.Lock),
            ("check", BadgeIcons.Check), ("close", BadgeIcons.Close), ("music", GlyphIcons.Music), ("sound", GlyphIcons.Sound),
            ("plus", GlyphIcons.Plus), ("minus", GlyphIcons.Minus), ("heroes", GlyphIcons.Heroes), ("battle", GlyphIcons.Battle), ("tools", GlyphIcons.Tools), ("heart", BadgeIcons.Heart), ("damage", BadgeIcons.Damage),
            ("attack_speed", BadgeIcons.AttackSpeed), ("reload", BadgeIcons.Reload), ("warning", BadgeIcons.Warning),
            ("skill_ice", i => BadgeIcons.Skill(i, Palette.IceDeep, ProjectilePainter.Crystal, 0.8f)),
            ("skill_rocket", i => BadgeIcons.Skill(i, Palette.ButtonRed, ProjectilePainter.Rocket, 0.85f)),
            ("skill_bomb", i => BadgeIcons.Skill(i, Palette.ButtonYellow, ProjectilePainter.Bomb, 0.8f)),
        };
        // The table's name becomes the end of the sprite's key, such as "ui/icons/coin", so
        // renaming an entry changes what it must be looked up by. Painters that need more than an
        // Ink are wrapped in a lambda to fit the table's type.
        foreach (var (name, paint) in icons)
        {
            sprites.AddCentred($"ui/icons/{name}", Picture.Draw(Icon, Icon, c => paint(new Ink(c))));
        }

        // The face buttons' last number is the lit dot's place, counted clockwise from the left: X
        // 0, Y 1, B 2, A 3. FaceButton turns it into an angle of 180 + 90 * place, so A's dot is
        // at 450 degrees, the same as 90, which is straight down on the canvas.
        var pad = new (string Name, Action<Ink> Paint)[]
        {
            ("x", i => PadGlyphs.FaceButton(i, "X", 0)), ("y", i => PadGlyphs.FaceButton(i, "Y", 1)),
            ("b", i => PadGlyphs.FaceButton(i, "B", 2)), ("a", i => PadGlyphs.FaceButton(i, "A", 3)),
            ("lb", i => PadGlyphs.Shoulder(i, "LB", true)), ("rb", i => PadGlyphs.Shoulder(i, "RB", false)),
            ("start", PadGlyphs.Start), ("back", PadGlyphs.Back),
        };
        foreach (var (name, paint) in pad)
        {
            sprites.AddCentred($"ui/pad/{name}", Picture.Draw(Icon, Icon, c => paint(new Ink(c))));
        }

        // The first text goes into the sprite's key and the second is painted on the cap. A label
        // of one character is set at size 60 and a longer one, here "Esc", at 34.
        foreach (var (name, label) in new[] { ("1", "1"), ("2", "2"), ("3", "3"), ("q", "Q"), ("e", "E"), ("esc", "Esc"), ("f", "F") })
        {
            sprites.AddCentred($"ui/keys/{name}", Picture.Draw(Icon, Icon, c => KeyCaps.Key(new Ink(c), label)));
        }
    }
}
