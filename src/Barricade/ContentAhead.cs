using Barricade.Game.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade;

/// <summary>
/// The content read and checked on a worker thread, with a log of its own, started as soon as the
/// program knows it is to run the game: the command line is read and the window opens meanwhile.
/// Nothing of the game sees it until <see cref="Finish"/> hands it over.
/// </summary>
internal sealed class ContentAhead
{
    private readonly MemoryLogSink lines = new();
    private readonly Task<GameContent?> loading;

    private ContentAhead(string? contentDir)
    {
        var log = new Log();
        log.AddSink(lines);
        loading = Task.Run(() => GameStartup.LoadContent(log, contentDir));
    }

    public static ContentAhead Start(string? contentDir = null) => new(contentDir);

    /// <summary>Waits for the content and writes what its loading logged into <paramref name="log"/>, in order; null after a problem.</summary>
    public GameContent? Finish(Log log)
    {
        var content = loading.GetAwaiter().GetResult();
        foreach (var line in lines.Lines)
        {
            if (line.Level == LogLevel.Error)
            {
                log.Error(line.Text);
            }
            else
            {
                log.Info(line.Text);
            }
        }

        return content;
    }
}
