using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Battle;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Randomness;

namespace Barricade.Game.Tests.Battle;

/// <summary>
/// A fresh engine with the repository's content/ and the game's scenes registered, at 60 frames
/// per game second. The content is loaded once for the test run; every engine gets a new store.
/// </summary>
internal sealed class ShippedBattle : IDisposable
{
    private static readonly Lazy<GameContent> Shipped = new(Load);

    /// <param name="devTools">Builds the developer panel into the home scene.</param>
    public ShippedBattle(ulong seed = 7, bool devTools = false)
    {
        Engine.Log.AddSink(LogLines);
        Engine.Random = new SeededRandom(seed);
        Driver = new HeadlessDriver(Engine, 1f / 60f);
        GameScenes.Register(Engine, SceneArt.From(Content), devTools);
    }

    public static GameContent Content => Shipped.Value;

    public static string ContentDir => RepositoryContent.Dir;

    public Engine Engine { get; } = new();

    public HeadlessDriver Driver { get; }

    public MemoryLogSink LogLines { get; } = new();

    public void Dispose()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Shutdown();
    }

    /// <summary>Stores the selection (0-based) and loads the battle scene, then runs its first frame.</summary>
    public void StartBattle(int map = 0, int character = 0)
    {
        Engine.Store.SetInt(Constant.SELECTED_MAP, map);
        Engine.Store.SetInt(Constant.SELECTED_PLAYER, character);
        Loader.Load(Engine, Loader.Scene.GameScene);
        Driver.Step();
    }

    /// <summary>The live screen of type <typeparamref name="T"/> under the battle canvas, if one is up.</summary>
    public T? Screen<T>()
        where T : Component
    {
        var canvas = Engine.Instance<WinAndLose>()?.canvasTransform;
        if (canvas is null)
        {
            return null;
        }

        foreach (var child in canvas.Children)
        {
            if (child.IsAlive && child.ActiveInHierarchy && child.GetComponent<T>() is { } screen)
            {
                return screen;
            }
        }

        return null;
    }

    public bool EndScreenShown => Screen<WonGameUI>() is not null || Screen<LoseGameUI>() is not null;

    /// <summary>As a hurried player: every upgrade point on damage, and the revival taken or declined, as soon as either shows.</summary>
    public void AnswerMenus(bool takeRevival)
    {
        var menu = Engine.FindComponent<IncreaseStatsMenuUI>();
        if (menu is { Owner.ActiveInHierarchy: true })
        {
            var body = menu.Owner.GetComponentInChildren<IncreaseStatsBody>()!;
            while (menu.Owner.ActiveInHierarchy && Engine.Instance<LevelPlayer>()!.CurrentPoint > 0)
            {
                Engine.Ui.Click(body.increaseDamage!);
            }
        }

        if (Screen<RevivalGameUI>() is { } offer)
        {
            Engine.Ui.Click(takeRevival ? offer.yesButton! : offer.noButton!);
        }
    }

    private static GameContent Load()
    {
        var result = ContentLoader.Load(ContentDir, new Log(), BattleTemplateFactories.Create());
        Assert.True(result.Succeeded, "content/ has problems:\n" + string.Join("\n", result.Problems));
        return result.Content!;
    }
}
