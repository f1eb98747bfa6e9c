/*
 * Assembles the level-up screen as a tree of scene objects and hands back the component that
 * controls it. Build lays down backdrop, panel, title and the two counters, then calls Row once
 * per stat and passes the texts and buttons it returns to an IncreaseStatsBody. That body sits
 * beneath the object holding the returned IncreaseStatsMenuUI, and TooltipBuilder relies on this
 * nesting and on the child name "Panel" to attach its tips.
 */
using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The upgrade menu: a dimmed battle behind a panel with the points and the countdown, four rows (icon,
/// value, gain, plus button) and a close button. Built inactive; the HUD opens it on every level gained.
/// Build it after the HUD so that it lies over it.
/// </summary>
public static class UpgradeMenuBuilder
{
    /// <summary>
    /// Row centres in pixels from the panel's centre, y down: -92, -4, 84 and 172. Rows are 76
    /// high, so a step of 88 leaves 12 between them.
    /// </summary>
    private const float RowTop = -92f;
    private const float RowStep = 88f;
    private static readonly Vector2 PanelSize = new(500f, 660f);
    private static readonly Vector2 PanelOffset = new(0f, 10f);

    public static IncreaseStatsMenuUI Build(SceneObject canvas, SceneArt art)
    {
        var root = UiParts.FullScreen(canvas, "IncreaseStatsMenuUI");
        // The offset counts twice because the area is centred: 500 + 24 = 524 wide and 660 + 2 *
        // 10 + 24 = 704 high.
        UiParts.Zoomed(root, ScreenParts.Fit(PanelSize, PanelOffset));
        ScreenParts.Backdrop(root);
        var panel = ScreenParts.Panel(root, art, PanelOffset, PanelSize);
        ScreenParts.Title(panel, "LEVEL UP!", -236f, Palette.Accent);

        var point = ScreenParts.Body(panel, "PointText", "Point: 0", new Vector2(-100f, -172f), new Vector2(200f, 40f), 28f);
        point.Bold = true;
        var time = ScreenParts.Body(panel, "TimeText", "Time: 0", new Vector2(100f, -172f), new Vector2(200f, 40f), 28f);
        time.Bold = true;

        // Spans the panel, so the rows' centre anchors still measure from the panel's centre.
        var bodyObject = UiParts.FullScreen(panel, "IncreaseStatsBody");
        var health = Row(bodyObject, art, 0, "Health", "heart");
        var damage = Row(bodyObject, art, 1, "Damage", "damage");
        var attackSpeed = Row(bodyObject, art, 2, "AttackSpeed", "attack_speed");
        var reload = Row(bodyObject, art, 3, "Reload", "reload");
        bodyObject.AddComponent<IncreaseStatsBody>(b =>
        {
            b.healthText = health.Value;
            b.plusHealthText = health.Gain;
            b.increaseHealth = health.Button;
            b.damageText = damage.Value;
            b.plusDamageText = damage.Gain;
            b.increaseDamage = damage.Button;
            b.attackSpeedText = attackSpeed.Value;
            b.plusAttackSpeedText = attackSpeed.Gain;
            b.increaseAttackSpeed = attackSpeed.Button;
            b.ReloadText = reload.Value;
            b.plusReloadText = reload.Gain;
            b.disincreaseReload = reload.Button;
        });

        // Without an icon the word is centred, in a label 210 - 24 = 186 wide.
        var exit = ScreenParts.Button(panel, art, "ExitButton", "red", null, "Close", new Vector2(0f, 252f), new Vector2(210f, 88f));
        var menu = root.AddComponent<IncreaseStatsMenuUI>(m =>
        {
            m.time = time;
            m.point = point;
            m.exitButton = exit;
        });
        // Hidden last, once the whole tree is built and wired.
        root.SetActive(false);
        return menu;
    }

    private static (UiText Value, UiText Gain, UiButton Button) Row(SceneObject body, SceneArt art, int index, string name, string icon)
    {
        var y = RowTop + (index * RowStep);
        var row = UiParts.Element(body, name + "Row", ScreenParts.Centre, new Vector2(0f, y), new Vector2(404f, 76f));
        UiParts.Image(row, null, ScreenParts.PanelInk.WithAlpha(0.08f)).RaycastTarget = false;
        UiParts.Icon(row, name + "Icon", art.Sprite("ui/icons/" + icon), ScreenParts.Centre, new Vector2(-170f, 0f), new Vector2(48f, 48f));
        // Left-aligned from x -142; its box runs to 94, past the gain's left edge at 68, so a long
        // value would meet the gain text.
        var value = ScreenParts.Body(row, name + "Text", string.Empty, new Vector2(-24f, 0f), new Vector2(236f, 36f), 22f, HorizontalAlign.Left);
        value.Bold = true;
        var gain = UiParts.Label(row, "Plus" + name + "Text", string.Empty, ScreenParts.Centre, new Vector2(106f, 0f), new Vector2(76f, 36f), 22f, ScreenParts.Gain);
        gain.Bold = true;
        var button = ScreenParts.RoundButton(row, art, "Increase" + name, "plus", ScreenParts.Centre, new Vector2(168f, 0f), 58f);
        return (value, gain, button);
    }
}
