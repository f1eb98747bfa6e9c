using System.Runtime.ExceptionServices;
using Barricade.Runtime.Raylib.Window;

namespace Barricade;

/// <summary>
/// The game's window opened while the command line is read. The program's own thread opens the
/// window hidden (about half of the time to the first frame) while a second thread reads the command
/// line, takes the data folder, reads the settings and the content and builds the loading scene; when
/// that thread comes to run the game it hands the game to the program's thread, which runs it in the
/// window already open, and waits for its exit status. If it never comes to the game (a subcommand,
/// a wrong command line, the data folder in use) the hidden window closes unseen.
/// </summary>
internal sealed class WindowHandoff : IDisposable
{
    // Set once: by the one game asked for, or when the second thread ends without asking.
    private readonly ManualResetEventSlim asked = new();
    private volatile GameRequest? request;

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
                handoff.asked.Set();
            }
        })
        {
            Name = "command line",
        };
        reader.Start();

        var window = HiddenWindow.Open(new WindowOptions());
        handoff.asked.Wait();
        handoff.request?.RunIn(window);
        window.CloseUnlessTaken();
        reader.Join();
        if (failure is not null)
        {
            ExceptionDispatchInfo.Throw(failure);
        }

        return status;
    }

    public void Dispose() => asked.Dispose();

    /// <summary>Called on the second thread, once: runs <paramref name="game"/> on the program's thread, in the window opened there, and returns its status.</summary>
    public int RunGame(Func<HiddenWindow, int> game)
    {
        var asking = new GameRequest(game);
        if (Interlocked.CompareExchange(ref request, asking, null) is not null)
        {
            throw new InvalidOperationException("The window serves one game a run.");
        }

        asked.Set();
        return asking.Status();
    }

    /// <summary>The game handed over, run on the window's thread; its status (or what it threw) goes back to the thread that asked.</summary>
    private sealed class GameRequest(Func<HiddenWindow, int> game)
    {
        private readonly object gate = new();
        private bool done;
        private int status;
        private Exception? failure;

        public void RunIn(HiddenWindow window)
        {
            try
            {
                status = game(window);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                lock (gate)
                {
                    done = true;
                    Monitor.PulseAll(gate);
                }
            }
        }

        public int Status()
        {
            lock (gate)
            {
                while (!done)
                {
                    Monitor.Wait(gate);
                }
            }

            if (failure is not null)
            {
                ExceptionDispatchInfo.Throw(failure);
            }

            return status;
        }
    }
}
