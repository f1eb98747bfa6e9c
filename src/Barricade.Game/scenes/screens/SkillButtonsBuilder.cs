using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Progression;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The three skill buttons, a column at the right edge of the field above the barrier (ice lowest,
/// nearest the thumb). Each is its round icon with a dark radial cover for the cooldown and its unlock
/// level beneath. The click fires the skill first, then the button locks itself.
/// </summary>
public static class SkillButtonsBuilder
{
    /// <summary>Canvas pixels.</summary>
    public const float Diameter = 82f;

    /// <summary>From the column's anchor at the right edge (<see cref="ColumnAnchor"/>): ice, rocket, bomb.</summary>
    public static readonly Vector2[] Positions =
    [
        new(-50f, -41f),
        new(-50f, -149f),
        new(-50f, -257f),
    ];

    /// <summary>The foot of the ice button on the field's right edge: the column grows upwards from it with the UI size, clear of the pets below.</summary>
    private static readonly Vector2 ColumnAnchor = new(1f, 681f / 960f);
    private static readonly Color CoverColor = Palette.Shade.WithAlpha(0.62f);

    /// <returns>The ice, rocket and bomb buttons.</returns>
    public static SkillButton[] Build(SceneObject canvas, SceneArt art, SkillManager skillManager, SkillProjectileData ice, SkillProjectileData rocket, SkillProjectileData bomb)
    {
        var root = UiParts.FullScreen(canvas, "SkillButtons");
        SkillButton[] buttons =
        [
            Button(root, art, "SkillLv5Button", "skill_ice", Positions[0], ice, skillManager.SkillLv5),
            Button(root, art, "SkillLv10Button", "skill_rocket", Positions[1], rocket, skillManager.SkillLv10),
            Button(root, art, "SkillLv15Button", "skill_bomb", Positions[2], bomb, skillManager.SkillLv15),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            PadPrompts.Badge(buttons[i].GetComponent<UiButton>(), art, PadLayout.Skills[i], BattleKeys.SkillKeys[i]);
        }

        return buttons;
    }

    private static SkillButton Button(SceneObject root, SceneArt art, string name, string icon, Vector2 position, SkillProjectileData data, Action skill)
    {
        var sprite = art.Sprite("ui/icons/" + icon);
        var button = UiParts.Button(root, name, ColumnAnchor, position, new Vector2(Diameter, Diameter), sprite, sprite is null ? Palette.Accent : Color.White);

        // Skill buttons play no click: the skill's own sound is heard.
        button.OnClick.AddListener(skill);

        var coverObject = UiParts.FullScreen(button.Owner, "CountDown");
        var round = art.Sprite("ui/button_round");
        var cover = UiParts.Image(coverObject, round, CoverColor);
        cover.RaycastTarget = false;
        cover.FillMethod = UiFillMethod.Radial360;
        cover.FillOrigin = UiFillOrigin.Top;
        cover.FillClockwise = false;
        cover.FillAmount = 1f;

        ScreenParts.Outlined(UiParts.Label(button.Owner, "LevelText", "Lv." + data.LvActivate.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(Diameter, 24f), 18f, Palette.Ink), 2f);

        return button.Owner.AddComponent<SkillButton>(s =>
        {
            s.time = data.Time;
            s.lvActivate = data.LvActivate;
            s.imageCountDown = cover;
        });
    }
}
