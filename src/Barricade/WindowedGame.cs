using Barricade.CommandLine;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Randomness;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.Storage;

namespace Barricade;

/// <summary>The game in its desktop window: the engine with its log, store and random numbers, run by the window host.</summary>
internal static class WindowedGame
{
    public static int Run(PlayOptions options, TextWriter errors)
    {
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
        using var logFile = new FileLogSink(dataFolder);
        engine.Log.AddSink(logFile);
        engine.Store = new FileStore(dataFolder, engine.Log);
        engine.Files = new FolderDataFiles(dataFolder, engine.Log);
        engine.Random = new SeededRandom(options.Seed ?? (ulong)Random.Shared.NextInt64());

        var window = new WindowOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFolder = dataFolder,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        };

        // The content loads while the window opens; the first frame waits for whichever is slower.
        var loading = GameStartup.LoadContentInBackground();
        return WindowHost.Run(engine, window, (e, w) =>
        {
            var content = GameStartup.FinishLoading(loading, e.Log);
            if (content is null)
            {
                return false;
            }

            GameStartup.Start(e, w, content, options.Dev);
            return true;
        });
    }
}
