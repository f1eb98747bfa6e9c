using System.Collections.Concurrent;
using Barricade.Runtime.Raylib.Window;

namespace Barricade;

/// <summary>
/// The game's window opened while the command line is read. The program's own thread opens the
/// window hidden (about half of the time to the first frame) while a second thread reads the command
/// line, takes the data folder and reads the settings; when that thread comes to run the game it
/// hands the game to the program's thread, which runs it in the window already open, and waits for
/// its exit status. If it never comes to the game (a subcommand, a wrong command line, the data
/// folder in use) the hidden window closes unseen.
/// </summary>
internal sealed class WindowHandoff : IDisposable
{
    private readonly BlockingCollection<(Func<HiddenWindow, int> Game, TaskCompletionSource<int> Status)> requests = new(boundedCapacity: 1);

    /// <summary>
    /// True when the command line asks for the game itself (no subcommand, no help): only then is the
    /// window worth opening ahead. Anything else runs as before.
    /// </summary>
    public static bool WorthOpeningAhead(string[] args) =>
        args.Length == 0 || (args[0].StartsWith('-') && args[0] is not ("--help" or "-h" or "-?" or "--version"));

    /// <summary>Runs <paramref name="program"/> on a second thread while this one opens the window and then serves it; returns the program's status.</summary>
    public static int Run(Func<WindowHandoff, int> program)
    {
        using var handoff = new WindowHandoff();
        var status = 0;
        Exception? failure = null;
        var reader = new Thread(() =>
        {
            try
            {
                status = program(handoff);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                handoff.requests.CompleteAdding();
            }
        })
        {
            Name = "command line",
        };
        reader.Start();

        var window = HiddenWindow.Open(new WindowOptions());
        foreach (var (game, result) in handoff.requests.GetConsumingEnumerable())
        {
            try
            {
                result.SetResult(game(window));
            }
            catch (Exception e)
            {
                result.SetException(e);
            }
        }

        window.CloseUnlessTaken();
        reader.Join();
        if (failure is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        }

        return status;
    }

    public void Dispose() => requests.Dispose();

    /// <summary>Called on the second thread: runs <paramref name="game"/> on the program's thread, in the window opened there, and returns its status.</summary>
    public int RunGame(Func<HiddenWindow, int> game)
    {
        var status = new TaskCompletionSource<int>();
        requests.Add((game, status));
        return status.Task.GetAwaiter().GetResult();
    }
}
