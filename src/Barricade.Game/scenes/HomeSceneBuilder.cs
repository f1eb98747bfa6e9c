using System.Numerics;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Battle;
using Barricade.Game.Scenes.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tools;
using Barricade.Game.UI;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>
/// The home scene, configured from the content. Creation order is part of the behaviour: the selection
/// services come before the screens that read them when enabled, and the tab menu before the tabs that
/// register with it. Tabs from left to right: Heroes, Battle (selected on entry, as the second tab), Records, and
/// with the developer tools a last tab, Dev; without them nothing of the panel is built. The coin balance and the settings button stay above every panel.
/// </summary>
public static class HomeSceneBuilder
{
    public static void Build(Engine engine, SceneArt art, bool devTools = false) => engine.Build(() =>
    {
        engine.CreateObject("GameSystem").AddComponent<GameSystem>();
        if (art.Content is not { } content)
        {
            // Only the scene-flow tests run without content: the title alone.
            var bare = UiParts.Canvas(engine, "CanvasHomeScence", fit: FieldWide);
            UiParts.Image(UiParts.FullScreen(bare, "Background"), null, Palette.Night);
            TitleParts.Title(bare, art);
            return;
        }

        BuildHome(engine, art, HomeSceneSetup.From(content, devTools));
    });

    private static readonly Vector2 FieldWide = new(540f, 0f);

    /// <summary>The bubble over the Heroes tab (the first) after losses in a row; built hidden.</summary>
    private static void HeroesCue(SceneObject canvas, ListMapSO maps)
    {
        var bubble = UiParts.Element(canvas, "HeroesCue", new Vector2(0f, 1f), new Vector2(196f, -HomeTabRow.TabBarHeight - 40f), new Vector2(372f, 68f));
        UiParts.Image(bubble, null, Palette.Night.WithAlpha(0.95f)).RaycastTarget = false;
        var stripe = UiParts.Element(bubble, "Stripe", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(8f, 68f));
        UiParts.Image(stripe, null, Palette.Accent).RaycastTarget = false;
        var label = UiParts.Label(bubble, "HeroesCueText", string.Empty, ScreenParts.Centre, new Vector2(6f, 0f), new Vector2(340f, 60f), 17f, Palette.Ink);
        label.Wrap = true;
        var tabs = canvas.FindChild("TabBar")?.FindChild("Tabs");
        var heroesTab = tabs?.FindChild("HeroesTab")?.GetComponent<MenuButton>();
        var battleTab = tabs?.FindChild("BattleTab")?.GetComponent<MenuButton>();
        bubble.SetActive(false);
        canvas.AddComponent<HeroesCueUI>(c =>
        {
            c.bubble = bubble;
            c.label = label;
            c.heroesTab = heroesTab;
            c.battleTab = battleTab;
            c.listMapSO = maps;
        });
    }

    /// <summary>The home screen proper; call it inside a build of the engine (tests give it small lists of their own).</summary>
    public static void BuildHome(Engine engine, SceneArt art, HomeSceneSetup setup)
    {
        engine.CreateObject("CoinManager").AddComponent<CoinManager>();
        SceneAudio.MenuSounds(engine, setup.AudioClips);
        SceneAudio.Music(engine, setup.Music);
        var characters = engine.CreateObject("SelectedCharacter").AddComponent<SelectedCharacter>(s => s.listCharacterDataSO = setup.Characters);
        var maps = engine.CreateObject("SelectedMap").AddComponent<SelectedMap>(s => s.listMapSO = setup.Maps);
        if (setup.DevTools)
        {
            engine.CreateObject("ToolData").AddComponent<ToolData>(t =>
            {
                t.listCharacterDataSO = setup.Characters;
                t.listMapSO = setup.Maps;
            });
        }

        var menu = engine.CreateObject("SelectedMenuUI").AddComponent<SelectedMenuUI>(m =>
        {
            m.colorIdle = HomeTabRow.IdleColor;
            m.colorActive = HomeTabRow.ActiveColor;
        });

        // The tab row and the panels already span the field: they keep their size; the windows over them grow.
        var canvas = UiParts.Canvas(engine, "CanvasHomeScence", fit: FieldWide);
        UiParts.Image(UiParts.FullScreen(canvas, "Background"), null, Palette.Night);
        var tabs = new HomeTabRow(canvas, art, menu);
        tabs.Add("Heroes", HomeTabRow.HeroesIcon, panel => CharacterScreenBuilder.Build(panel, art, characters));
        tabs.Add("Battle", HomeTabRow.BattleIcon, panel => MapScreenBuilder.Build(panel, art, maps));
        tabs.Add("Records", HomeTabRow.RecordsIcon, panel => RecordsScreenBuilder.Build(panel, art, setup.Maps));
        if (setup.DevTools)
        {
            tabs.Add("Dev", HomeTabRow.DevIcon, panel => DevPanelBuilder.Build(panel, art));
        }

        HomeTopBar.Build(canvas, art, SettingWindowTemplate.Build(art));
        HeroesCue(canvas, setup.Maps);

        var dialogCanvas = UiParts.Canvas(engine, "CanvasDialogs", BattleScreens.DialogCanvasOrder);
        var dialogs = DialogBuilder.Build(dialogCanvas, art, setup.NoticeTimeShow);
        TooltipBuilder.Panel(dialogCanvas, dialogs);
        canvas.CreateChild("HomeShortcuts").AddComponent<HomeShortcuts>(s =>
        {
            s.selectedMenuUI = menu;
            s.questionDialogUI = dialogs.Question;
            s.notificationUI = dialogs.Notice;
            s.settingParent = canvas;
        });
    }
}
