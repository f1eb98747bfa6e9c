using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes;

/// <summary>
/// The settings window the pause menu (and later the home screen) copies: music and sound rows, each a
/// minus button, a row of capsules (one per stored step, 0 to 10) and a plus button, and a close button.
/// </summary>
public static class SettingWindowTemplate
{
    public const string Name = "SettingUI";

    private const float CapsuleWidth = 18f;

    public static Template Build(SceneArt art)
    {
        var capsule = Capsule(art);
        return new Template(Name, root =>
        {
            var panel = ScreenParts.Screen(root, art, new Vector2(470f, 460f));
            ScreenParts.Title(panel, "SETTINGS", -176f, Palette.Accent);
            VolumeRow<MusicVolumeUI>(panel, art, capsule, "Music", "music", -70f);
            VolumeRow<SoundVolumeUI>(panel, art, capsule, "Sound", "sound", 50f);
            var exit = ScreenParts.Button(panel, art, "ExitButton", "red", "close", "Close", new Vector2(0f, 160f), new Vector2(210f, 84f));
            root.AddComponent<SettingUI>(s => s.exitButton = exit);
        });
    }

    private static Template Capsule(SceneArt art) => new("VolumeCapsule", o =>
    {
        o.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(CapsuleWidth, 34f));
        var sprite = art.Sprite("ui/volume_on");
        o.AddComponent<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Color = sprite is null ? Palette.Accent : Color.White;
            i.RaycastTarget = false;
        });
    });

    private static void VolumeRow<T>(SceneObject panel, SceneArt art, Template capsule, string name, string icon, float y)
        where T : VolumeUI, new()
    {
        var widget = UiParts.Element(panel, name + "VolumeUI", ScreenParts.Centre, new Vector2(0f, y), new Vector2(420f, 96f));
        UiParts.Icon(widget, name + "Icon", art.Sprite("ui/icons/" + icon), ScreenParts.Centre, new Vector2(0f, -34f), new Vector2(34f, 34f));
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
        });
    }
}
