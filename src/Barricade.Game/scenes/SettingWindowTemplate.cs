using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes;

/// <summary>
/// The settings window the pause menu and the home screen copy: music and sound rows, each a minus button,
/// a row of capsules (one per stored step, over all ten steps drawn empty) and a plus button under the
/// row's name and its level as a number; fullscreen, damage numbers, health bars, battle speed, hints and
/// the UI size (with a tip of what it does);
/// the controls' and the credits' pages; and a close button.
/// </summary>
public static class SettingWindowTemplate
{
    public const string Name = "SettingUI";

    private const float CapsuleWidth = 18f;

    /// <summary>The toggle rows' centres, from the fullscreen row down.</summary>
    private const float RowTop = -100f;
    private const float RowStep = 58f;

    public const string UiScaleTip = "Draws the HUD and menus larger, step by step; the battlefield keeps its size";

    public static Template Build(SceneArt art)
    {
        var capsule = Capsule(art, "ui/volume_on");
        var step = Capsule(art, "ui/volume_off");
        return new Template(Name, root =>
        {
            var panel = ScreenParts.Screen(root, art, PanelSize);
            ScreenParts.Title(panel, "SETTINGS", -392f, Palette.Accent);
            VolumeRow<MusicVolumeUI>(panel, art, capsule, step, "Music", "music", -300f);
            VolumeRow<SoundVolumeUI>(panel, art, capsule, step, "Sound", "sound", -190f);
            var fullscreen = ToggleRow(panel, art, "Fullscreen", "Fullscreen", RowTop);
            var numbers = ToggleRow(panel, art, "DamageNumbers", "Damage numbers", RowTop + RowStep);
            var bars = ToggleRow(panel, art, "HealthBars", "Health bars", RowTop + (2f * RowStep));
            var speed = ToggleRow(panel, art, "Speed", "Battle speed", RowTop + (3f * RowStep));
            var hints = ToggleRow(panel, art, "Hints", "Hints", RowTop + (4f * RowStep));
            var uiScale = ToggleRow(panel, art, "UiScale", "UI size", RowTop + (5f * RowStep));
            uiScale.Button.Owner.AddComponent<Tooltip>(t =>
            {
                t.text = UiScaleTip;

                // Above or below its row, so that it never hides the row's own name.
                t.keepClear = uiScale.Button.Owner.Parent;
            });
            root.AddComponent<DisplaySettingsUI>(d =>
            {
                (d.fullscreenButton, d.fullscreenText) = fullscreen;
                (d.damageNumbersButton, d.damageNumbersText) = numbers;
                (d.healthBarsButton, d.healthBarsText) = bars;
                (d.speedButton, d.speedText) = speed;
                (d.hintsButton, d.hintsText) = hints;
                (d.uiScaleButton, d.uiScaleText) = uiScale;
            });

            var controlsButton = ScreenParts.Button(panel, art, "ControlsButton", "blue", null, "Controls", new Vector2(-106f, 262f), new Vector2(196f, 72f));
            var creditsButton = ScreenParts.Button(panel, art, "CreditsButton", "blue", null, "Credits", new Vector2(106f, 262f), new Vector2(196f, 72f));
            var exit = ScreenParts.Button(panel, art, "ExitButton", "red", "close", "Close", new Vector2(0f, 370f), new Vector2(210f, 84f));
            root.AddComponent<SettingUI>(s => s.exitButton = exit);

            var controls = InfoPages.Controls(root, art, PanelSize);
            var credits = InfoPages.Credits(root, art, PanelSize);
            root.AddComponent<SettingsPagesUI>(p =>
            {
                p.settingsPanel = panel;
                p.controlsButton = controlsButton;
                p.creditsButton = creditsButton;
                (p.controlsPanel, p.controlsBack) = controls;
                (p.creditsPanel, p.creditsBack) = credits;
            });
        });
    }

    /// <summary>The window's panel, and the controls' and credits' pages over it; canvas pixels.</summary>
    public static readonly Vector2 PanelSize = new(470f, 880f);

    /// <summary>A setting's name at the left and a button at the right that shows and changes its value.</summary>
    private static (UiButton Button, UiText Value) ToggleRow(SceneObject panel, SceneArt art, string name, string title, float y)
    {
        var row = UiParts.Element(panel, name + "Row", ScreenParts.Centre, new Vector2(0f, y), new Vector2(404f, 54f));
        UiParts.Image(row, null, ScreenParts.PanelInk.WithAlpha(0.08f)).RaycastTarget = false;
        var label = ScreenParts.Body(row, name + "Label", title, new Vector2(-70f, 0f), new Vector2(250f, 34f), 22f, HorizontalAlign.Left);
        label.Bold = true;
        var button = ScreenParts.Button(row, art, name + "Button", "blue", null, "Off", new Vector2(136f, 0f), new Vector2(120f, 50f));
        var value = button.Owner.FindChild("Label")!.GetComponent<UiText>()!;
        value.FontSize = 22f;
        return (button, value);
    }

    private static Template Capsule(SceneArt art, string spriteName) => new("VolumeCapsule", o =>
    {
        o.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(CapsuleWidth, 34f));
        var sprite = art.Sprite(spriteName);
        o.AddComponent<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Color = sprite is null ? (spriteName.EndsWith("_on", StringComparison.Ordinal) ? Palette.Accent : Palette.Muted.WithAlpha(0.4f)) : Color.White;
            i.RaycastTarget = false;
        });
    });

    private static void VolumeRow<T>(SceneObject panel, SceneArt art, Template capsule, Template step, string name, string icon, float y)
        where T : VolumeUI, new()
    {
        var widget = UiParts.Element(panel, name + "VolumeUI", ScreenParts.Centre, new Vector2(0f, y), new Vector2(420f, 96f));
        UiParts.Icon(widget, name + "Icon", art.Sprite("ui/icons/" + icon), ScreenParts.Centre, new Vector2(-180f, -30f), new Vector2(30f, 30f));
        var title = ScreenParts.Body(widget, name + "Label", name, new Vector2(-52f, -30f), new Vector2(220f, 32f), 22f, HorizontalAlign.Left);
        title.Bold = true;
        var level = ScreenParts.Body(widget, name + "Level", string.Empty, new Vector2(140f, -30f), new Vector2(110f, 32f), 22f, HorizontalAlign.Right);
        level.Bold = true;

        // All ten steps, drawn empty under the row of filled capsules, so the scale's end shows.
        var steps = UiParts.Element(widget, "Steps", ScreenParts.Centre, new Vector2(0f, 14f), new Vector2(10 * (CapsuleWidth + 4f), 36f));
        steps.AddComponent<HorizontalLayout>(l => l.Spacing = 4f);
        for (var i = 0; i < 10; i++)
        {
            step.Build(steps.Engine).SetParent(steps);
        }

        var row = UiParts.Element(widget, "Content", ScreenParts.Centre, new Vector2(0f, 14f), new Vector2(10 * (CapsuleWidth + 4f), 36f));
        row.AddComponent<HorizontalLayout>(l => l.Spacing = 4f);
        var minus = ScreenParts.RoundButton(widget, art, "MinusButton", "minus", ScreenParts.Centre, new Vector2(-170f, 14f), 60f);
        var plus = ScreenParts.RoundButton(widget, art, "PlusButton", "plus", ScreenParts.Centre, new Vector2(170f, 14f), 60f);
        widget.AddComponent<T>(w =>
        {
            w.contentTransform = row;
            w.volumeCapsulePf = capsule;
            w.plusButton = plus;
            w.minusButton = minus;
            w.levelText = level;
        });
    }
}
