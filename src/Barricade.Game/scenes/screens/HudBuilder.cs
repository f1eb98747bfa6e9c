using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The battle HUD along the top of the canvas: the level badge with "Lv.N", the experience bar, the pause
/// button at the right, the magazine under the badge, and the boss warning across the upper field.
/// Text over the battlefield is outlined. What sits at the left or right keeps to that edge and the bars
/// between stretch, so a larger UI size keeps the row inside the field.
/// </summary>
public static class HudBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>The upgrade menu to open on every level gained is set afterwards on <see cref="InGameUI.increaseStatsUI"/>: it is built later, over the HUD.</summary>
    public static BattleHud Build(SceneObject canvas, SceneArt art)
    {
        var root = UiParts.FullScreen(canvas, "InGameUI");

        var badge = UiParts.Element(root, "LevelBadge", TopLeft, new Vector2(58f, 60f), new Vector2(88f, 90f));
        var badgeSprite = art.Sprite("ui/level_badge");
        UiParts.Image(badge, badgeSprite, badgeSprite is null ? Palette.Panel : Color.White).RaycastTarget = false;
        var levelText = ScreenParts.Outlined(UiParts.Label(badge, "LevelText", "Lv.1", ScreenParts.Centre, Vector2.Zero, new Vector2(84f, 34f), 24f, Color.White));
        var badgeFlash = badge.AddComponent<LevelBadgeFlash>(f =>
        {
            f.badge = badge.GetComponent<UiRect>();
            f.levelText = levelText;
        });

        // Between the badge and the pause button, clear of both.
        var bar = UiParts.Bar(root, "ExperienceBar", TopLeft, Vector2.Zero, Vector2.Zero, Palette.Panel, Palette.Accent, art.Sprite("ui/exp_bar_bg"), art.Sprite("ui/exp_bar_fill"));
        Between(bar.Owner, BarsLeft, 107f, 58f, 44f);
        if (art.Sprite("ui/exp_bar_bg") is not null)
        {
            bar.Owner.GetComponent<UiImage>()!.Color = Color.White;
            bar.FillImage!.Color = Color.White;
        }

        // The fill sits inside the frame of the bar's picture (12 of its 56 pixels on each side).
        bar.FillImage!.Owner.GetComponent<UiRect>()!.Stretch(10f, 9f, 10f, 9f);
        bar.MinValue = 0f;
        bar.MaxValue = 1f;
        bar.Value = 0f;

        // What the bar is: experience towards the next level.
        var expCaption = ScreenParts.Outlined(UiParts.Label(bar.Owner, "ExperienceCaption", "Experience", ScreenParts.Centre, Vector2.Zero, new Vector2(280f, 24f), 15f, Palette.Ink), 2f);
        expCaption.GetComponent<UiRect>()!.Stretch(8f, 10f, 8f, 10f);
        expCaption.RaycastTarget = false;

        var pause = ScreenParts.RoundButton(root, art, "PauseButton", "pause", TopRight, new Vector2(-52f, 60f), 72f);
        PadPrompts.Badge(pause, art, PadLayout.Menu, Key.Escape);
        Speed(root, art);
        Waves(root, art);
        Balance(root, art);

        var hud = root.AddComponent<InGameUI>(h =>
        {
            h.pauseGameButton = pause;
            h.sliderExperience = bar;
            h.levelText = levelText;
            h.badgeFlash = badgeFlash;
        });

        var ammoRoot = UiParts.Element(canvas, "SkillUI", TopLeft, new Vector2(96f, 128f), new Vector2(164f, 40f));
        UiParts.Icon(ammoRoot, "ReloadIcon", art.Sprite("ui/icons/reload"), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(32f, 32f));
        var ammoText = ScreenParts.Outlined(UiParts.Label(ammoRoot, "AmountBulletText", string.Empty, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(120f, 36f), 26f, Palette.Ink));

        // What the number is: bullets left in the magazine, and under it the reload's progress.
        ScreenParts.Outlined(UiParts.Label(ammoRoot, "AmmoCaption", "bullets", new Vector2(0f, 0.5f), new Vector2(150f, 2f), new Vector2(56f, 16f), 13f, Palette.Ink), 2f).HorizontalAlign = HorizontalAlign.Left;
        ammoText.HorizontalAlign = HorizontalAlign.Left;
        var ammo = ammoRoot.AddComponent<SkillUI>(s => s.amountBulletText = ammoText);
        var reload = UiParts.Bar(ammoRoot, "ReloadBar", new Vector2(0f, 1f), new Vector2(66f, 4f), new Vector2(104f, 8f), Palette.Night.WithAlpha(0.8f), Palette.Accent);
        reload.MinValue = 0f;
        reload.MaxValue = 1f;
        ammoRoot.AddComponent<ReloadBarUI>(r =>
        {
            r.bar = reload.Owner;
            r.progress = reload;
        });

        return new BattleHud(hud, ammo, Danger(canvas, art), pause);
    }

    /// <summary>The wave bar under the experience bar: zombies placed so far, the boss marker at its end.</summary>
    private static WaveBarUI Waves(SceneObject root, SceneArt art)
    {
        var bar = UiParts.Bar(root, "WaveBar", TopLeft, Vector2.Zero, Vector2.Zero, Palette.Night.WithAlpha(0.75f), Palette.Danger.WithAlpha(0.9f));
        Between(bar.Owner, BarsLeft, 131f, 98f, 18f);
        bar.FillImage!.Owner.GetComponent<UiRect>()!.Stretch(2f, 2f, 2f, 2f);
        bar.MinValue = 0f;
        bar.MaxValue = 1f;
        bar.Value = 0f;
        UiParts.Icon(root, "BossMarker", art.Sprite("ui/icons/warning"), TopRight, new Vector2(-120f, 98f), new Vector2(28f, 28f));
        var left = ScreenParts.Outlined(UiParts.Label(bar.Owner, "WaveText", string.Empty, ScreenParts.Centre, Vector2.Zero, new Vector2(280f, 18f), 14f, Palette.Ink), 2f);
        left.GetComponent<UiRect>()!.Stretch(3f, 0f, 3f, 0f);
        return root.AddComponent<WaveBarUI>(w =>
        {
            w.progress = bar;
            w.leftText = left;
        });
    }

    /// <summary>The coin balance at the right of the second row, beside the fast-forward button.</summary>
    private static CoinBalanceUI Balance(SceneObject root, SceneArt art)
    {
        var display = UiParts.FullScreen(root, "Balance");
        var icon = UiParts.Icon(display, "BalanceIcon", art.Sprite("ui/icons/coin"), TopRight, new Vector2(-176f, 140f), new Vector2(30f, 30f));

        // Right-aligned short of the speed button; the number grows leftwards, the coin moving with it.
        var text = ScreenParts.Outlined(UiParts.Label(display, "BalanceText", "0", TopRight, new Vector2(-154f, 140f), new Vector2(120f, 30f), 22f, Palette.Ink));
        text.HorizontalAlign = HorizontalAlign.Right;
        return root.AddComponent<CoinBalanceUI>(c =>
        {
            c.balanceText = text;
            c.display = display;
            c.icon = icon.Owner.GetComponent<UiRect>();
            c.width = 120f;
        });
    }

    /// <summary>The fast-forward button under the pause button, its speed written on it.</summary>
    private static GameSpeedUI Speed(SceneObject root, SceneArt art)
    {
        var sprite = art.Sprite("ui/button_round");
        var button = UiParts.Button(root, "SpeedButton", TopRight, new Vector2(-52f, 136f), new Vector2(60f, 60f), sprite, sprite is null ? Palette.Accent : Color.White);
        var label = ScreenParts.Outlined(UiParts.Label(button.Owner, "SpeedText", "1x", ScreenParts.Centre, new Vector2(0f, -2f), new Vector2(56f, 36f), 24f, Color.White));
        PadPrompts.Badge(button, art, PadLayout.FastForward, Key.F);
        return button.Owner.AddComponent<GameSpeedUI>(g =>
        {
            g.speedButton = button;
            g.speedText = label;
        });
    }

    /// <summary>Where the badge's column ends and the bars begin, from the left edge.</summary>
    private const float BarsLeft = 123f;

    /// <summary>Stretches a bar across the top row between <paramref name="left"/> and <paramref name="right"/> pixels from the edges, centred at <paramref name="y"/>.</summary>
    private static void Between(SceneObject bar, float left, float right, float y, float height)
    {
        var rect = bar.GetComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2((left - right) / 2f, y);
        rect.SizeDelta = new Vector2(-(left + right), height);
    }

    private static DangerUI Danger(SceneObject canvas, SceneArt art)
    {
        var warning = UiParts.Element(canvas, "DangerUI", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(0f, 104f));
        var band = warning.GetComponent<UiRect>()!;
        band.AnchorMin = new Vector2(0f, 0.3f);
        band.AnchorMax = new Vector2(1f, 0.3f);
        UiParts.Image(warning, null, Palette.Danger.WithAlpha(0.72f)).RaycastTarget = false;
        var icon = art.Sprite("ui/icons/warning");
        UiParts.Icon(warning, "WarningLeft", icon, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(64f, 64f));
        UiParts.Icon(warning, "WarningRight", icon, new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(64f, 64f));
        var text = ScreenParts.Outlined(UiParts.Label(warning, "DangerText", "BOSS INCOMING!", ScreenParts.Centre, Vector2.Zero, new Vector2(400f, 56f), 40f, Palette.Ink), 4f);

        // Between the two signs; the words break onto two lines where the band is too narrow for one.
        text.GetComponent<UiRect>()!.Stretch(88f, 4f, 88f, 4f);
        text.Wrap = true;
        return warning.AddComponent<DangerUI>();
    }
}
