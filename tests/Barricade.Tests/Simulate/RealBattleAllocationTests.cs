using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Simulate;

namespace Barricade.Tests.Simulate;

/// <summary>
/// A whole real battle, headless, the bot playing every skill, two pets and the revival: no frame it
/// runs allocates, paused ones and the revival offer's included, with a gamepad plugged in or not and at the smallest or largest
/// UI size, from the first to the one before the
/// end screen, the layout the drawer asks for included. The same battle is fought once before, so that what a process does only once (code
/// made ready, class-wide caches) is left out, as the game's warm-up leaves it out.
/// </summary>
public sealed class RealBattleAllocationTests
{
    // Coins for a revival (6) and two pets (8 each), the revival's kept apart from the pets'.
    private const int Coins = 22;
    private const int RevivalReserve = 6;
    private const int MaxFrames = 60 * 60 * 10;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(2, true)]
    [InlineData(1, false, GameSettings.MaxUiScale)]
    [InlineData(3, true, GameSettings.MaxUiScale)]
    public void No_frame_of_a_real_battle_allocates(int map, bool padPluggedIn = false, int uiScale = GameSettings.MinUiScale)
    {
        Fight(map, measure: false, padPluggedIn, uiScale);
        var (frames, allocating) = Fight(map, measure: true, padPluggedIn, uiScale);

        Assert.True(frames > 1000, $"the battle ended after {frames} frames");
        Assert.Empty(allocating);
    }

    private static (int Frames, List<string> Allocating) Fight(int map, bool measure, bool padPluggedIn, int uiScale)
    {
        var engine = new Engine { Random = new SeededRandom(2) };
        SettingsFile.Of(engine).UiScale = uiScale;

        // A plugged-in pad keeps the focus on a reachable button every frame.
        engine.Input.Gamepad.SetConnected(padPluggedIn);
        using var log = new StreamWriter(Stream.Null);
        engine.Log.AddSink(new TextWriterLogSink(log));
        GameScenes.Register(engine, SceneArt.From(ShippedBattle.Content));

        // A player's battle, whose first shows its hints.
        HintBook.Attach(engine);
        engine.Store.SetInt(Constant.SELECTED_MAP, map - 1);
        engine.Store.SetInt(Constant.COIN, Coins);
        Loader.Load(engine, Loader.Scene.GameScene);
        var bot = new BattleBot(engine, BotPolicy.Full, RevivalReserve);
        var allocating = new List<string>();
        var frame = 0;
        try
        {
            for (var ended = false; !ended && frame < MaxFrames; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                engine.Frame(1f / 60f);
                engine.Ui.Layout();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                ended = bot.Act();

                // The frame that puts up the end screen writes the battle's results.
                if (measure && bytes > 0 && !ended)
                {
                    allocating.Add($"frame {frame}: {bytes} bytes");
                }
            }
        }
        finally
        {
            engine.Shutdown();
        }

        return (frame, allocating);
    }
}
