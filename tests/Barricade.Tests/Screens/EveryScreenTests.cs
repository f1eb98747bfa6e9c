using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Tests.UI;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Input;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;
using WalkedGame = Barricade.Game.Tests.Battle.ShippedBattle;

namespace Barricade.Tests.Screens;

/// <summary>
/// Every screen of the game, brought up one after another by the gamepad walk (with a few stops of
/// its own: the battle's HUD with a hint and a tip under the pointer, two notices), drawn in a real window
/// at a handheld's 1280x800, a portrait 800x1280, full HD and 4K. Each screen's picture is kept under
/// the test's output (screens/) for a person to look at, and its texts are checked from the layout
/// (<see cref="TextLayout"/>): at least 14 pixels high, whole inside their rectangles, inside the field
/// and their panels, and clear of each other, at a UI size given (settings.json's uiScale). One window
/// is opened and resized, as a player would.
/// </summary>
[Collection(nameof(ProcessWide))]
public sealed class EveryScreenTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 800), (800, 1280), (1920, 1080), (3840, 2160)];

    [SkippableTheory]
    [InlineData(GameSettings.MinUiScale)]
    [InlineData(GameSettings.MaxUiScale)]
    public void Every_screen_at_four_window_sizes_keeps_its_texts_legible_whole_and_apart(int uiScale)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display (DISPLAY is unset): start Xvfb to run the window tests.");
        var folder = Path.Combine(AppContext.BaseDirectory, "screens", $"ui-{uiScale}");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        using var game = new WalkedGame(seed: 7, devTools: true);
        var engine = game.Engine;
        HintBook.Attach(engine);
        SettingsFile.Of(engine).UiScale = uiScale;
        var options = new WindowOptions
        {
            WindowWidth = Sizes[0].Width,
            WindowHeight = Sizes[0].Height,
            ContentRoot = WalkedGame.ContentDir,
            EnableAudio = false,
            TargetFps = 0,
        };
        using var window = new GameWindow(engine, options);
        Assert.True(window.IsOpen, "no window");

        var walk = new GamepadWalk(game);
        walk.Start();
        var steps = walk.Steps();
        var battle = steps.FindIndex(s => s.Screen.StartsWith("home: A on the map's battle button", StringComparison.Ordinal));
        steps.Insert(battle + 1, ("battle: the HUD with a hint, the pointer on the ice button's tip", () => PointAtIce(game), () =>
            engine.FindComponent<TooltipUI>()!.Shown is not null && engine.Instance<HintUI>()!.Showing is not null && engine.Input.LastDevice == InputDevice.KeyboardAndMouse));
        steps.Add(("home: a hero without the gems for it, the notice", () => TooFewGems(game, walk), () => GamepadWalk.Shown(engine.Instance<NotificationUI>())));

        // As the store reports a save that failed, with the longest kind of reason: a path.
        steps.Add(("home: a save that failed, its notice", () => engine.Instance<SaveProblemUI>()!.Show(
            "'/home/alexandra-konstantinopoulou/.local/share/barricade/progress.json.tmp' is a folder, not a file"), () => engine.Instance<SaveProblemUI>()!.Showing));

        var faults = new List<string>();
        for (var i = 0; i < steps.Count; i++)
        {
            var (screen, go, done) = steps[i];
            go();
            walk.Step(1);
            Assert.True(done(), $"the walk at UI size {uiScale} stopped at: {screen}");
            foreach (var (width, height) in Sizes)
            {
                Assert.True(window.Resize(width, height), $"the window did not take {width}x{height}");
                var shot = Path.Combine(folder, $"{i:00}-{FileName(screen)}-{width}x{height}.png");
                Assert.True(window.DrawOnly(shot), $"no screenshot {shot}");
                var (found, texts) = TextLayout.Check(engine, window);
                Assert.True(texts > 0, $"{screen}, {width}x{height}: no text drawn");
                faults.AddRange(found.Select(f => $"UI size {uiScale}, {screen}, {width}x{height}: {f}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    /// <summary>The pointer on the ice button with the gems for a pet: its tip and the pet's hint show.</summary>
    private static void PointAtIce(WalkedGame game)
    {
        var engine = game.Engine;
        engine.Instance<CoinManager>()!.SetCoin(WalkedGame.Content.Battle.PetPrice + 100);
        var ice = engine.FindComponent<SkillButton>()!.GetComponent<UiImage>()!;

        // The pointer is in the field's pixels; the HUD's canvas may be zoomed by the UI size.
        engine.Input.SetPointer(ice.Canvas!.ToReference(ice.Rect).Center);
        game.Driver.Step(2);
    }

    private static void TooFewGems(WalkedGame game, GamepadWalk walk)
    {
        var wallet = game.Engine.Instance<CoinManager>()!;
        wallet.SetCoin(-wallet.GetCoin());
        walk.Tap(PadLayout.PreviousTab);
        walk.Stick(new System.Numerics.Vector2(1f, 0f));
        walk.Press(walk.Focused()!);
        walk.Press(game.Engine.Instance<QuestionDialogUI>()!.yesButton!);
    }

    private static string FileName(string screen)
    {
        var words = screen.Split(' ', ':', ',', '\'', '(', ')', ';').Where(w => w.Length > 0).Take(7);
        return string.Join('-', words).ToLowerInvariant();
    }
}
