using Barricade.Runtime.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// The first half of opening the game's window: the display asked, the window opened hidden, sized,
/// placed, and one blank frame presented. It needs no game, so a program can start it before it
/// has read its command line; <see cref="GameWindow"/> then shows it (or opens its own).
/// Everything here runs on the thread that will run the window.
/// </summary>
public sealed class HiddenWindow
{
    private bool taken;

    private HiddenWindow(bool isOpen, string? problem)
    {
        IsOpen = isOpen;
        Problem = problem;
    }

    /// <summary>True when the window is open (still hidden).</summary>
    public bool IsOpen { get; }

    /// <summary>Why no window opened, in one line; null when it did.</summary>
    public string? Problem { get; }

    /// <summary>Opens the window hidden, with the size, place and title of <paramref name="options"/>.</summary>
    public static HiddenWindow Open(WindowOptions options)
    {
        // Before the GL driver's first allocations: its textures are blocks of megabytes too.
        NativeHeap.Configure();

        // The display is asked on a thread of its own while raylib's library loads on this one.
        string? problem = null;
        IDisposable? probeConnection = null;
        var asking = new Thread(() => problem = DisplayProbe.Problem(out probeConnection))
        {
            IsBackground = true,
            Name = "display check",
        };
        asking.Start();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until it has its size and place: the default size is worked out from the screen,
        // which raylib only tells once a window is open, so it opens at one pixel first.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        asking.Join();
        var open = false;
        if (problem is null)
        {
            Rl.InitWindow(Math.Max(options.WindowWidth, 1), Math.Max(options.WindowHeight, 1), options.Title);
            open = Rl.IsWindowReady();
        }

        probeConnection?.Dispose();
        if (!open)
        {
            return new HiddenWindow(false, problem ?? "Cannot open the window (the display refused it).");
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(options.FieldWidth / 4, options.FieldHeight / 4);
        Place(options);

        // One blank frame while still hidden: the driver takes up the drawing buffer's new size when
        // a frame is presented, so the first frame anyone sees (the game's own) is full size.
        Rl.BeginDrawing();
        Rl.ClearBackground(QuadBatch.ToRaylib(options.BarColor));
        Rl.EndDrawing();
        return new HiddenWindow(true, null);
    }

    /// <summary>Closes the window if no <see cref="GameWindow"/> took it (the program had other work after all).</summary>
    public void CloseUnlessTaken()
    {
        if (IsOpen && !taken)
        {
            taken = true;
            Rl.CloseWindow();
        }
    }

    /// <summary>Hands the window to the one <see cref="GameWindow"/> that shows and later closes it.</summary>
    internal void Take()
    {
        if (taken)
        {
            throw new InvalidOperationException("This window was already taken or closed.");
        }

        taken = true;
    }

    private static void Place(WindowOptions options)
    {
        var width = options.WindowWidth;
        var height = options.WindowHeight;
        var monitor = Rl.GetCurrentMonitor();
        if (width <= 0 || height <= 0)
        {
            (width, height) = DefaultWindowSize.For(Rl.GetMonitorHeight(monitor), options.FieldWidth, options.FieldHeight);
        }

        Rl.SetWindowSize(width, height);
        var origin = Rl.GetMonitorPosition(monitor);
        var left = (int)origin.X + Math.Max(0, (Rl.GetMonitorWidth(monitor) - width) / 2);
        var top = (int)origin.Y + Math.Max(0, (Rl.GetMonitorHeight(monitor) - height) / 2);
        Rl.SetWindowPosition(left, top);
    }
}
