/*
 * Checks where button tips appear and when they go away. The placement tests call TooltipUI.Place
 * directly with plain rectangles, while the others run a whole battle, move the pointer and step
 * frames. Those go through Hover, which rests the pointer on a button, checks the rules that hold
 * for each tip it shows and returns the tip's rectangle for further overlap checks. Rectangles are
 * compared in the field's reference pixels, so the same checks work at a larger UI scale.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tests.Battle;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

public sealed class TooltipTests : IDisposable
{
    /// <summary>
    /// The field's width and height, and below it the tip's size used by the direct placement
    /// tests.
    /// </summary>
    private static readonly Vector2 Canvas = new(540f, 960f);
    private static readonly Vector2 Size = new(330f, 58f);
    private readonly ShippedBattle battle = new(seed: 7);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The expected centres follow from a gap of 6 pixels and the tip's half size, 165 by 29. Left
    /// of a button at x 460 the centre is 460 - 6 - 165 = 289; above a panel whose top is 160 it is
    /// 160 - 6 - 29 = 125. The same 6 pixels are kept from the canvas edge, which limits x to 540 -
    /// 6 - 165 = 369 and y to 960 - 6 - 29 = 925.
    /// </summary>
    public static TheoryData<string, float[], float[], float[], float, float> Placements => new()
    {
        // name, button (x, y, w, h), what to keep clear (same), a blocked rectangle (same, or empty), centre x, y
        { "right-hand button: level with it, on its left", [460, 400, 60, 60], [460, 400, 60, 60], [], 289, 430 },
        { "left-hand button: level with it, on its right", [20, 400, 60, 60], [20, 400, 60, 60], [], 251, 430 },
        { "a wide panel to keep clear: above it", [410, 380, 58, 58], [20, 160, 500, 660], [], 369, 125 },
        { "a wide panel at the top: below it", [410, 40, 58, 58], [20, 6, 500, 300], [], 369, 341 },
        { "clamped to the canvas's edge", [480, 920, 50, 36], [480, 920, 50, 36], [], 309, 925 },
        { "a dialog where it would go: above", [460, 400, 60, 60], [460, 400, 60, 60], [100, 420, 360, 100], 369, 365 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_tip_sits_beside_its_button_inside_the_canvas_and_clear_of_what_it_explains(string name, float[] button, float[] clear, float[] blocked, float x, float y)
    {
        // An empty array in the data means that no dialog is open.
        UiRectangle[] dialogs = blocked.Length == 0 ? [] : [Rect(blocked)];
        Assert.True(TooltipUI.Place(Size, Rect(button), Rect(clear), Canvas, dialogs, out var centre), name);
        Assert.Equal((x, y), (centre.X, centre.Y));
    }

    [Fact]
    public void No_tip_when_every_place_would_cover_a_dialog()
    {
        var button = new UiRectangle(240f, 400f, 60f, 60f);
        // The dialog fills the whole canvas, so no candidate place is free and Place must return
        // false.
        Assert.False(TooltipUI.Place(Size, button, button, Canvas, [new UiRectangle(0f, 0f, 540f, 960f)], out _));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(GameSettings.MaxUiScale)]
    public void Every_tip_of_the_battle_stays_inside_the_field_and_off_its_own_button_the_pets_and_the_upgrade_panel(int uiScale)
    {
        // Set before the battle starts, so that its screens run at this scale from their first
        // frame.
        SettingsFile.Of(battle.Engine).UiScale = uiScale;
        battle.StartBattle();
        var tooltip = battle.Engine.FindComponent<TooltipUI>()!;
        var pets = battle.Engine.FindComponent<PetSupportMenu>()!;
        // The gunner's world position turned into a canvas point, so it can be tested against the
        // tip's rectangle.
        var gunner = PetMenuBuilder.CanvasPoint(battle.Engine.Instance<PlayerManager>()!.PlayerTransform!.Position);
        UiButton[] petButtons = [pets.petLeftButton!, pets.petRightButton!];
        foreach (var button in petButtons)
        {
            var panel = Hover(button, tooltip);
            Assert.False(panel.Contains(gunner), "a pet's tip covers the gunner");
            // The inner loop includes the hovered button itself, so each tip is checked against
            // both pet buttons.
            foreach (var other in petButtons)
            {
                Assert.False(Overlaps(panel, Rect(other)), "a pet's tip covers a pet button");
            }
        }

        // Where the larger UI size leaves too little room beside a skill, the tip goes narrower rather than over the next skill.
        var skills = battle.Engine.FindComponents<SkillButton>().Select(s => s.GetComponent<UiButton>()!).ToArray();
        foreach (var skill in skills)
        {
            var panel = Hover(skill, tooltip);
            foreach (var other in skills)
            {
                Assert.False(Overlaps(panel, Rect(other)), $"{skill.Owner.Name}'s tip covers {other.Owner.Name}");
            }
        }

        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        // Adds the experience needed for the next level, which opens the upgrade menu for the
        // checks below.
        levels.AddExperience(levels.GetExperienceToNextLevel());
        battle.Driver.Step();
        var body = battle.Engine.FindComponent<IncreaseStatsBody>()!;
        // The rows sit in a body inside the panel, so the parent's rectangle is the area that the
        // tips must leave free.
        var menuPanel = UiSystem.ReferenceRectOf(body.Owner.Parent!.GetComponent<UiRect>()!);
        foreach (var button in new[] { body.increaseHealth!, body.increaseDamage!, body.increaseAttackSpeed!, body.disincreaseReload! })
        {
            Assert.False(Overlaps(Hover(button, tooltip), menuPanel), "an upgrade tip covers the menu");
        }
    }

    [Fact]
    public void A_click_puts_the_tip_away_until_the_pointer_rests_on_another_button()
    {
        battle.StartBattle();
        var tooltip = battle.Engine.FindComponent<TooltipUI>()!;
        var skills = battle.Engine.FindComponents<SkillButton>().Select(s => s.GetComponent<UiButton>()!).ToArray();
        Hover(skills[0], tooltip);

        // Press and release get a frame each. The pointer then stays on the same button for one
        // more frame, which shows that the tip does not return by itself.
        battle.Engine.Input.SetPointerDown(true);
        battle.Driver.Step();
        battle.Engine.Input.SetPointerDown(false);
        battle.Driver.Step();
        battle.Driver.Step();
        Assert.False(tooltip.panel!.ActiveSelf);

        // Resting on another button ends the suppression, and after that the first button shows
        // its tip again too.
        Hover(skills[1], tooltip);
        Hover(skills[0], tooltip);
    }

    [Fact]
    public void A_screen_opened_over_the_button_in_the_same_frame_takes_the_tip_away()
    {
        battle.StartBattle();
        var tooltip = battle.Engine.FindComponent<TooltipUI>()!;
        var bomb = battle.Engine.FindComponents<SkillButton>().Last().GetComponent<UiButton>()!;
        Hover(bomb, tooltip);

        // The barrier falls in this frame's update, before the tooltip looks.
        battle.Engine.Add(new SceneObject(battle.Engine, "Fall")).AddComponent<LoseInUpdate>();
        battle.Driver.Step();
        // Confirms that the revival screen really opened; otherwise a hidden tip would prove
        // nothing about being covered.
        Assert.NotNull(battle.Screen<RevivalGameUI>());
        Assert.False(tooltip.panel!.ActiveSelf);
    }

    [Fact]
    public void A_tip_never_covers_the_notice()
    {
        battle.StartBattle();
        var tooltip = battle.Engine.FindComponent<TooltipUI>()!;
        var notice = battle.Engine.Instance<NotificationUI>()!;
        var noticeRect = notice.GetComponent<UiRect>()!.Rect;

        // The ice button moved level with the notice: its tip would lie across the notice's place.
        var ice = battle.Engine.FindComponents<SkillButton>().First().GetComponent<UiButton>()!;
        // Shifts the button by the difference between the two centres, which keeps its x and puts
        // it level with the notice.
        ice.GetComponent<UiRect>()!.AnchoredPosition += new Vector2(0f, noticeRect.Center.Y - Rect(ice).Center.Y);
        battle.Driver.Step();
        // While the notice is hidden the tip does lie across its place. Without this check the
        // final one could pass merely because the two never met.
        Assert.True(Overlaps(Hover(ice, tooltip), noticeRect));

        notice.Show();
        battle.Driver.Step();
        // Two outcomes are accepted: the tip is hidden, or it has moved clear of the notice.
        Assert.True(!tooltip.panel!.ActiveSelf || !Overlaps(tooltip.panel.GetComponent<UiRect>()!.Rect, noticeRect));
    }

    /// <summary>
    /// Rests the pointer on the button's centre for one frame and requires a visible tip that lies
    /// inside the field and off the button. The failure message names what is under the pointer,
    /// since another object on top would take the hover.
    /// </summary>
    private UiRectangle Hover(UiButton button, TooltipUI tooltip)
    {
        battle.Engine.Input.SetPointer(Rect(button).Center);
        battle.Driver.Step();
        Assert.True(tooltip.panel!.ActiveSelf, button.Owner.Name + " shows no tip; under the pointer: " + battle.Engine.Ui.TargetAt(Rect(button).Center)?.Name + " " + Rect(button));
        var panel = UiSystem.ReferenceRectOf(tooltip.panel.GetComponent<UiRect>()!);
        Assert.True(panel.Left >= 0f && panel.Top >= 0f && panel.Right <= Canvas.X && panel.Bottom <= Canvas.Y, button.Owner.Name + "'s tip leaves the field");
        Assert.False(Overlaps(panel, Rect(button)), button.Owner.Name + "'s tip covers it");
        return panel;
    }

    /// <summary>Where the button is drawn, in the field's pixels, whatever the UI size.</summary>
    private static UiRectangle Rect(UiButton button) => UiSystem.ReferenceRectOf(button.GetComponent<UiRect>()!);

    /// <summary>
    /// The numbers are x, y, width and height, in that order.
    /// </summary>
    private static UiRectangle Rect(float[] r) => new(r[0], r[1], r[2], r[3]);

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at x 100 and one starting at 100 are clear of each other.
    /// </summary>
    private static bool Overlaps(UiRectangle a, UiRectangle b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>
    /// Loses the battle from within a frame's update, a moment that a call between steps could not
    /// reach. It then switches its owner off so that the loss is not triggered again on the next
    /// frame.
    /// </summary>
    private sealed class LoseInUpdate : Component
    {
        protected override void OnUpdate()
        {
            Engine.Instance<WinAndLose>()!.LoseGame();
            Owner.SetActive(false);
        }
    }
}
