/*
 * Lays out one character page and hands its changeable parts to a SelectedCharacterUI on the
 * frame. Name, description, stat and button texts start empty and the portrait has no sprite,
 * because the page is built once and shows whichever character is being browsed. The arrows call
 * the given selection directly, while the select-or-buy button gets no click handler here, only a
 * reference in the UI component. Offsets are measured from the frame's centre and y grows
 * downward.
 */
using System.Numerics;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Home;

/// <summary>
/// The Heroes panel: the character's name and one-line description over its portrait between the browsing
/// arrows, the three stats with their icons and what each means in words (unit, and which way is better), and the select-or-buy button (a coin beside the price while the character is not owned).
/// </summary>
public static class CharacterScreenBuilder
{
    public static SelectedCharacterUI Build(SceneObject panel, SceneArt art, SelectedCharacter selection)
    {
        var frame = ScreenParts.Panel(panel, art, Vector2.Zero, HomeLayout.FrameSize);
        var name = ScreenParts.Title(frame, string.Empty, -292f, Palette.Accent);
        var description = ScreenParts.Body(frame, "DescriptionText", string.Empty, new Vector2(0f, -246f), new Vector2(420f, 28f), 17f);

        var portrait = UiParts.Element(frame, "CharacterVisuals", ScreenParts.Centre, new Vector2(0f, -100f), new Vector2(250f, 250f));
        // The white tint leaves the portrait's own colours unchanged once a sprite is set, and
        // keeping its aspect lets pictures of different shapes fit the square box undistorted.
        var visuals = UiParts.Image(portrait, null, Color.White);
        visuals.RaycastTarget = false;
        visuals.PreserveAspect = true;
        var arrows = BrowsingArrows.Add(frame, art, -100f, selection.BackOption, selection.NextOption);

        // Rows are 62 pixels apart. A row's meaning line ends 36 below its y and the next caption
        // starts 45 below it, which leaves 9 pixels between them; a smaller step or larger text
        // uses that up.
        var damage = StatRow(frame, art, "Damage", "damage", 56f, DamageMeaning);
        var attackSpeed = StatRow(frame, art, "AttackSpeed", "attack_speed", 118f, AttackSpeedMeaning);
        var timeLoad = StatRow(frame, art, "TimeLoad", "reload", 180f, TimeReloadMeaning);

        var button = ScreenParts.Button(frame, art, "SelectedPlayer", "green", null, string.Empty, new Vector2(0f, 278f), new Vector2(280f, 88f));
        // Relies on ScreenParts.Button naming its text child "Label". If that name or its UiText
        // changes, the build fails here with a null reference.
        var selected = button.Owner.FindChild("Label")!.GetComponent<UiText>()!;
        var coin = UiParts.Icon(button.Owner, "PriceCoin", art.Sprite("ui/icons/coin"), ScreenParts.Centre, new Vector2(-62f, -3f), new Vector2(44f, 44f));

        // The panel, not the frame, carries the shortcuts; this call also makes the select-or-buy
        // button the first one a pad reaches.
        arrows.AddShortcuts(panel, button);
        return frame.AddComponent<SelectedCharacterUI>(c =>
        {
            c.nameText = name;
            c.descriptionText = description;
            c.damageText = damage.Caption;
            c.statsDamageText = damage.Value;
            c.attackSpeedText = attackSpeed.Caption;
            c.statsAttackSpeedText = attackSpeed.Value;
            c.timeLoadText = timeLoad.Caption;
            c.statsTimeLoadText = timeLoad.Value;
            c.characterVisuals = visuals;
            c.selectedText = selected;
            c.selectedPlayer = button;
            // The coin's whole object is handed over rather than its image, so it can be switched
            // on and off as a unit.
            c.priceIcon = coin.Owner;
        });
    }

    /// <summary>What each stat means in words, with its unit and which way is better.</summary>
    public const string DamageMeaning = "health each bullet takes off: higher is better";
    public const string AttackSpeedMeaning = "seconds between shots: lower is better";
    public const string TimeReloadMeaning = "seconds to reload the magazine: lower is better";

    /// <summary>
    /// Builds one stat row and returns only the two texts that change with the character; the icon
    /// and the meaning stay fixed. The name prefixes the child objects' names, so it must differ
    /// between rows to keep them distinct.
    /// </summary>
    private static (UiText Caption, UiText Value) StatRow(SceneObject frame, SceneArt art, string name, string icon, float y, string meaning)
    {
        UiParts.Icon(frame, name + "Icon", art.Sprite("ui/icons/" + icon), ScreenParts.Centre, new Vector2(-168f, y + 8f), new Vector2(40f, 40f));
        var caption = ScreenParts.Body(frame, name + "Text", string.Empty, new Vector2(-20f, y), new Vector2(250f, 34f), 25f, HorizontalAlign.Left);
        var value = ScreenParts.Body(frame, "Stats" + name + "Text", string.Empty, new Vector2(140f, y), new Vector2(110f, 34f), 25f, HorizontalAlign.Right);
        value.Bold = true;
        // Shares the caption's left edge: 16 - 322 / 2 = -145 here and -20 - 250 / 2 = -145 there.
        // Change both together to keep the words aligned.
        var words = ScreenParts.Body(frame, name + "Meaning", meaning, new Vector2(16f, y + 25f), new Vector2(322f, 22f), 15f, HorizontalAlign.Left);
        words.Color = ScreenParts.PanelInk.WithAlpha(0.75f);
        return (caption, value);
    }
}
