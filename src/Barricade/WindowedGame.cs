using Barricade.CommandLine;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.Storage;

namespace Barricade;

/// <summary>The game in its desktop window: the engine with its log, store and random numbers, run by the window host.</summary>
internal static class WindowedGame
{
    /// <param name="handoff">When given, the game runs on the program's thread in the window it opened ahead.</param>
    /// <param name="contentAhead">The content, when its loading started ahead of the command line.</param>
    public static int Run(PlayOptions options, TextWriter errors, WindowHandoff? handoff = null, ContentAhead? contentAhead = null)
    {
        // Known before the window opens, rather than after the seconds of play it was asked to wait.
        if (options.ScreenshotPath is { } screenshot
            && OutputTarget.FileProblem("--screenshot", screenshot, [DataFolder.Location(options.DataDir, Environment.GetEnvironmentVariable)]) is var (cannotShoot, refusal))
        {
            errors.WriteLine(cannotShoot);
            return refusal;
        }

        // The data folder is the game's own for as long as it runs: a second copy would overwrite its progress.
        if (!DataFolder.TryResolve(options.DataDir, Environment.GetEnvironmentVariable, out var dataFolder, out var problem))
        {
            errors.WriteLine(problem);
            return ExitCode.CannotRun;
        }

        using var folderLock = DataFolderLock.TryTake(dataFolder, out problem);
        if (folderLock is null)
        {
            errors.WriteLine(problem);
            return ExitCode.CannotRun;
        }

        var engine = new Engine();
        engine.Log.AddSink(new TextWriterLogSink(errors));
        using var logFile = new FileLogSink(dataFolder, heading: BuildVersion.Line);
        engine.Log.AddSink(logFile);
        var recent = new RecentLogSink(CrashReport.LogLinesKept);
        engine.Log.AddSink(recent);
        var crash = new CrashReport(dataFolder, recent, TimeProvider.System);
        if (folderLock.SetAsideLine is { } setAside)
        {
            engine.Log.Error(setAside);
        }

        // What this start compiles is noted in the data folder; the next start compiles it ahead on a
        // worker thread while the window opens, instead of on the window's thread as its first frame needs it.
        StartupProfile.Start(dataFolder, engine.Log);
        engine.Store = new FileStore(dataFolder, engine.Log);
        engine.Files = new FolderDataFiles(dataFolder, engine.Log);
        Game.Framework.FullscreenSetting.Follow(engine);
        Game.Framework.HintBook.Attach(engine);
        engine.Random = new SeededRandom(options.Seed ?? (ulong)Random.Shared.NextInt64());

        // A fault from here on is written up in the data folder and told to the player in one line.
        string Crashed(Exception fault)
        {
            var line = crash.Write(fault, engine.Store);
            engine.Log.Error(line);
            return line;
        }

        try
        {
            return Play(options, engine, dataFolder, Crashed, handoff, contentAhead);
        }
        catch (Exception fault)
        {
            Crashed(fault);
            return WindowHost.FaultStatus;
        }
    }

    private static int Play(PlayOptions options, Engine engine, string dataFolder, Func<Exception, string> crashed, WindowHandoff? handoff, ContentAhead? contentAhead)
    {
        // The content loads while the window opens, and the loading scene is built from it; the
        // window's thread only attaches itself to that and draws.
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var content = (contentAhead ?? ContentAhead.Start()).Finish(engine.Log);
        if (content is null)
        {
            return ExitCode.CannotRun;
        }

        Game.Home.ProgressRepair.Run(engine, content.Maps);

        var pictures = new PictureDecoder(contentRoot);
        var first = GameStartup.Prepare(engine, content, options.Dev, pictures);

        // Once the loading screen shows, a battle is fought out of sight to compile the battle's code.
        WindowOptions Window(HiddenWindow? opened) => new()
        {
            ContentRoot = contentRoot,
            Pictures = pictures,
            ScreenshotPath = options.ScreenshotPath,
            WindowWidth = options.WindowSize?.Width ?? 0,
            WindowHeight = options.WindowSize?.Height ?? 0,
            ScreenshotFolder = dataFolder,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            AfterFirstFrame = () =>
            {
                first.ReadHomePicturesAhead();
                first.WarmUp = BattleWarmUp.Start(quiet: first.HomePicturesUp);
            },
            OpenedWindow = opened,
            OnFault = crashed,
            FaultAfterSeconds = options.CrashAfterSeconds,
        };

        int Play(HiddenWindow? opened) => WindowHost.Run(engine, Window(opened), (e, w) => first.Attach(w));

        var status = handoff is null ? Play(null) : handoff.RunGame(Play);

        // The scene's objects go as they would at a scene change, so what they keep until then is written.
        engine.Shutdown();

        if (first.WarmUp is { IsFinished: true, Failure: { } failure })
        {
            engine.Log.Error($"The battle warm-up failed (the first battle only starts slower): {failure.Message}");
        }

        return status;
    }
}
