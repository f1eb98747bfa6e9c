/*
 * Runs the shipped battle scene in a window for a fixed number of frames and gathers its timings
 * into one result. The setup callback loads the scene, adds the BusyBattle component that receives
 * the FrameTimes and the optional recording, and installs an overlay that collects per-frame
 * figures. Those lists and the component are captured locals, reduced to medians after the host
 * returns.
 */
using Barricade.Bench.Battle;
using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Bench.Render;

/// <summary>Our side of the real frame: the shipped battle scene kept at its busiest (<see cref="BusyBattle"/>), in our window, with the game's content.</summary>
internal static class RealBattle
{
    /// <summary>
    /// The bare replay is given this same size, so both sides fill equal windows.
    /// </summary>
    public const int Width = 540;
    public const int Height = 960;

    public static RealBattleResult Run(GameContent content, int warmUp, int measured, QuadRecording? recording)
    {
        var times = new FrameTimes(warmUp, measured);
        // A fixed seed starts each round from the same random sequence.
        var engine = new Engine { Random = new SeededRandom(3) };

        // A silent output that keeps only a short record of what played.
        engine.Audio.Output = new HeadlessAudioOutput(engine.Time) { RecordCapacity = 64 };
        var options = new WindowOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            WindowWidth = Width,
            WindowHeight = Height,
            TargetFps = 0,
            MaxFrames = warmUp + measured + 2,
            EnableAudio = false,
        };
        var quads = new List<double>();
        var changes = new List<double>();
        var logic = new List<double>();
        var draw = new List<double>();
        BusyBattle? battle = null;
        WindowHost.Run(engine, options, (e, window) =>
        {
            var mapIndex = ShippedContent.BusiestMap(content);
            GameScenes.Register(e, SceneArt.From(content));
            // The map choice is stored before the scene is loaded.
            e.Store.SetInt(Constant.SELECTED_MAP, mapIndex);
            Loader.Load(e, Loader.Scene.GameScene);
            // RecordFrom lies halfway through the warm-up, 150 of 300, ahead of the measured
            // frames.
            battle = e.CreateObject("Busy battle").AddComponent(new BusyBattle
            {
                Content = content,
                Map = content.Maps.mapDataSOs[mapIndex],
                Times = times,
                Window = window,
                Recording = recording,
                RecordFrom = warmUp / 2,
            });
            var frame = 0;
            window.Overlay = (w, _) =>
            {
                // Drops the first warmUp calls: with 300, the first one kept is call 301.
                if (++frame > warmUp)
                {
                    quads.Add(w.Batch.Quads);
                    changes.Add(w.Batch.TextureChanges);
                    logic.Add(w.LogicSeconds * 1000d);
                    draw.Add(w.DrawSeconds * 1000d);
                }
            };
        });

        var map = content.Maps.mapDataSOs[ShippedContent.BusiestMap(content)].name;
        // Upkeep is a total in seconds, spread here over warm-up and measured frames together; Max
        // keeps the divisor above zero.
        return new RealBattleResult(map, battle?.Zombies ?? 0, times, FrameStats.Median(quads), FrameStats.Median(changes), FrameStats.Median(logic), FrameStats.Median(draw), (battle?.UpkeepSeconds ?? 0d) * 1000d / Math.Max(1, warmUp + measured));
    }

}
