using System.Globalization;
using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The bubble of the first battle's hints, on the dialog canvas so it shows over the upgrade menu and the
/// revival offer. Build it before the dialogs: the question and the notice lie over it.
/// </summary>
public static class HintBuilder
{
    public static readonly Vector2 Size = new(480f, 96f);

    public static HintUI Build(SceneObject canvas, IncreaseStatsMenuUI? menu, SkillButton[] skills, PetSupportMenu pets, int petPrice)
    {
        // On a layer of its own: the bubble grows with the UI size only as far as it stays in the field.
        var layer = UiParts.Zoomed(UiParts.FullScreen(canvas, "HintLayer"), ScreenParts.Fit(Size));
        var panel = UiParts.Element(layer, "Hint", Vector2.Zero, Vector2.Zero, Size);
        UiParts.Image(panel, null, Palette.Night.WithAlpha(0.94f)).RaycastTarget = false;
        // An accent stripe down the left edge, whatever width the bubble takes.
        var stripe = panel.CreateChild("Stripe");
        stripe.AddComponent<UiRect>(r =>
        {
            r.Stretch();
            r.AnchorMax = new Vector2(0f, 1f);
            r.SizeDelta = new Vector2(8f, 0f);
            r.AnchoredPosition = new Vector2(4f, 0f);
        });
        UiParts.Image(stripe, null, Palette.Accent).RaycastTarget = false;
        var text = panel.CreateChild("HintText");
        text.AddComponent<UiRect>(r => r.Stretch(22f, 6f, 14f, 6f));
        var label = text.AddComponent<UiText>(t =>
        {
            t.FontSize = 16f;
            t.Color = Palette.Ink;
            t.Wrap = true;
            t.RaycastTarget = false;
        });

        string[] texts = new string[Enum.GetValues<Hint>().Length];
        texts[(int)Hint.Gunner] = "Your gunner aims and fires on its own. Every kill gives experience, and each new level opens the upgrade menu.";
        texts[(int)Hint.Upgrade] = "Each point buys one row: barricade health, bullet damage, less time between shots or a faster reload. The countdown spends nothing: points left over are kept.";
        texts[(int)Hint.Skill] = "A skill is ready: click it, or press 1, 2 or 3. It recharges after each use.";
        texts[(int)Hint.Pet] = string.Create(CultureInfo.InvariantCulture, $"You can buy a pet: click a paw (or press Q or E) for a drone that shoots beside you, {petPrice} gem.");
        texts[(int)Hint.Revival] = "Once per battle you may pay to rebuild the barricade and fight on; No ends the battle.";
        var padTexts = new string?[texts.Length];
        var skillPads = PadLayout.Skills;
        padTexts[(int)Hint.Skill] = $"A skill is ready: press {PadLayout.Name(skillPads[0])}, {PadLayout.Name(skillPads[1])} or {PadLayout.Name(skillPads[2])}. It recharges after each use.";
        padTexts[(int)Hint.Pet] = string.Create(CultureInfo.InvariantCulture, $"You can buy a pet: press {PadLayout.Name(PadLayout.PetLeft)} or {PadLayout.Name(PadLayout.PetRight)} for a drone that shoots beside you, {petPrice} gem.");

        var hints = canvas.AddComponent<HintUI>(h =>
        {
            h.panel = panel;
            h.bubbleSize = Size;
            h.label = label;
            h.texts = texts;
            h.padTexts = padTexts;
            h.upgradeMenu = menu;
            h.upgradePanel = menu?.Owner.FindChild("Panel");
            h.skills = skills;
            h.pets = pets;
            h.petRow = pets.Owner.FindChild(PetMenuBuilder.RowName);
            h.petPrice = petPrice;
        });
        return hints;
    }
}
