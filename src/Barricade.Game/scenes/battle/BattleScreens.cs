using Barricade.Game.Content;
using Barricade.Game.Progression;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Battle;

/// <summary>
/// The battle's screens. On the battle canvas, in drawing order: the health bar (built with the
/// barrier), the HUD, the pet slots and skill buttons, the upgrade menu over them, the pause menu,
/// then the end screens and the settings window that are copied later. The dialogs have a canvas of
/// their own above, so the not-enough-coins notice shows over a revival offer copied after them.
/// </summary>
public static class BattleScreens
{
    /// <summary>Above the battle canvas.</summary>
    public const int DialogCanvasOrder = 10;

    public static void Build(Engine engine, SceneArt art, GameContent content, SceneObject canvas, WinAndLose outcome, LevelPlayer levelPlayer)
    {
        FightOverlayBuilder.Build(canvas, art);
        var hud = HudBuilder.Build(canvas, art);
        levelPlayer.ingameUI = hud.Hud;

        var pets = PetMenuBuilder.Build(canvas, art, PetManagerBuilder.LeftStanding, content.Battle.PetPrice);
        var skills = SkillManagerBuilder.Build(
            engine,
            content.IceTemplate,
            content.RocketTemplate,
            content.BombTemplate,
            content.Ice.Time,
            content.Rocket.Time,
            content.Bomb.Time);
        var skillButtons = SkillButtonsBuilder.Build(canvas, art, skills, content.Ice, content.Rocket, content.Bomb);
        canvas.CreateChild("BattleKeys").AddComponent<BattleKeys>(k =>
        {
            k.skillButtons = [.. skillButtons.Select(b => b.GetComponent<UiButton>())];
            k.petLeftButton = pets.petLeftButton;
            k.petRightButton = pets.petRightButton;
        });

        hud.Hud.increaseStatsUI = UpgradeMenuBuilder.Build(canvas, art);
        PauseMenuBuilder.Build(canvas, art, SettingWindowTemplate.Build(art), hud.PauseButton);

        var lose = EndScreenTemplates.LoseScreenTemplate(art);
        outcome.wonPf = EndScreenTemplates.WinScreenTemplate(art);
        outcome.losePf = lose;
        outcome.revivalPf = EndScreenTemplates.RevivalScreenTemplate(art, lose);

        var dialogCanvas = UiParts.Canvas(engine, "CanvasDialogs", DialogCanvasOrder);
        var hints = HintBuilder.Build(dialogCanvas, hud.Hud.increaseStatsUI, skillButtons, pets, content.Battle.PetPrice);
        var dialogs = DialogBuilder.Build(dialogCanvas, art, content.Battle.NoticeTimeShow, pausesBattle: true);
        TooltipBuilder.Build(dialogCanvas, content, hud.Hud.increaseStatsUI, skillButtons, pets, dialogs, hints.panel);
    }
}
