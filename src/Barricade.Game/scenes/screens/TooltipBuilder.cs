using System.Globalization;
using System.Numerics;
using Barricade.Game.Content;
using Barricade.Game.Progression;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The battle's tooltip panel, on the dialog canvas so it shows over the menus (never over a dialog: it
/// keeps clear of them), and the few words each
/// skill, pet and upgrade button shows through it, written once from the content's numbers.
/// </summary>
public static class TooltipBuilder
{
    /// <param name="hint">The hints' bubble, which a tip never covers, as it never covers the dialogs.</param>
    public static TooltipUI Build(SceneObject canvas, GameContent content, IncreaseStatsMenuUI? menu, SkillButton[] skills, PetSupportMenu pets, BattleDialogs dialogs, SceneObject? hint = null)
    {
        var tuning = content.Battle;
        if (menu?.Owner.GetComponentInChildren<IncreaseStatsBody>() is { } body)
        {
            // Above the menu's panel, so the rows, the points and the countdown all stay in sight.
            var menuPanel = menu.Owner.FindChild("Panel");
            Tip(body.increaseHealth, Text($"Health +{tuning.IncreaseHealth}: the barricade gains {tuning.IncreaseHealth} health"), menuPanel);
            Tip(body.increaseDamage, Text($"Damage +{tuning.IncreaseDamage}: every bullet hits {tuning.IncreaseDamage} harder"), menuPanel);
            Tip(body.increaseAttackSpeed, Text($"Attack Speed -{tuning.IncreaseAttackSpeed}%: shoots {tuning.IncreaseAttackSpeed}% more often"), menuPanel);
            Tip(body.disincreaseReload, Text($"Reload -{tuning.DecreaseTimeReload}%: reloads {tuning.DecreaseTimeReload}% faster"), menuPanel);
        }

        // Each text twice: naming the key, and the pad's button while the pad is in use.
        var skillPads = PadLayout.Skills;
        (string Name, string Key, string Does)[] skillTexts =
        [
            ("Ice", "1", Text($"a frost blast at the centre that hurts and slows zombies (Lv.{content.Ice.LvActivate})")),
            ("Rockets", "2", Text($"two rockets strike along the lanes (Lv.{content.Rocket.LvActivate})")),
            ("Bomb", "3", Text($"a heavy blast at the centre of the field (Lv.{content.Bomb.LvActivate})")),
        ];
        for (var i = 0; i < skills.Length && i < skillTexts.Length; i++)
        {
            var (name, key, does) = skillTexts[i];
            // Clear of the skill's level caption under it too, when the tip must go below.
            Tip(skills[i].GetComponent<UiButton>(), $"{name} [{key}]: {does}", keepClear: skills[i].Owner.FindChild("LevelText"), padText: $"{name} [{PadLayout.Name(skillPads[i])}]: {does}");
        }

        // Above the row of pets, leaving the gunner and the other pet button in sight.
        var petRow = pets.Owner.FindChild(PetMenuBuilder.RowName);
        var pet = Text($"a drone that shoots beside you, {tuning.PetPrice} gem");
        Tip(pets.petLeftButton, $"Pet [Q]: {pet}", petRow, $"Pet [{PadLayout.Name(PadLayout.PetLeft)}]: {pet}");
        Tip(pets.petRightButton, $"Pet [E]: {pet}", petRow, $"Pet [{PadLayout.Name(PadLayout.PetRight)}]: {pet}");

        return Panel(canvas, dialogs, t =>
        {
            // Never over the hint: a tip over part of its bubble cuts its lines. A skill's tip pushed off its
            // place beside the button by the hint lies over the pets' buttons only when nothing else fits.
            if (hint is not null)
            {
                t.dialogs = [.. t.dialogs, hint];
            }

            t.spare = petRow is null ? [] : [petRow];
        });
    }

    /// <summary>
    /// The tip's panel on a canvas over the screens, and the <see cref="TooltipUI"/> that shows the tip of
    /// whichever button the pointer rests on (the settings' UI size row at home), clear of the dialogs.
    /// </summary>
    public static TooltipUI Panel(SceneObject canvas, BattleDialogs dialogs, Action<TooltipUI>? configure = null)
    {
        var panel = UiParts.Element(canvas, "Tooltip", Vector2.Zero, Vector2.Zero, new Vector2(330f, 58f));
        UiParts.Image(panel, null, Palette.Night.WithAlpha(0.92f)).RaycastTarget = false;
        var label = UiParts.Label(panel, "TooltipText", string.Empty, ScreenParts.Centre, Vector2.Zero, new Vector2(314f, 50f), 15f, Palette.Ink);
        label.GetComponent<UiRect>()!.Stretch(8f, 4f, 8f, 4f);
        label.Wrap = true;
        label.RaycastTarget = false;
        return canvas.AddComponent<TooltipUI>(t =>
        {
            t.panel = panel;
            t.label = label;
            t.dialogs = [dialogs.Question.Owner.FindChild("Panel")!, dialogs.Notice.Owner];
            configure?.Invoke(t);
        });
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static void Tip(UiButton? button, string text, SceneObject? keepClear = null, string padText = "")
    {
        if (button is not null)
        {
            button.Owner.AddComponent<Tooltip>(t =>
            {
                t.text = text;
                t.padText = padText;
                t.keepClear = keepClear;
            });
        }
    }
}
