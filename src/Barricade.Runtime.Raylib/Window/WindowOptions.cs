namespace Barricade.Runtime.Raylib.Window;

/// <summary>How the window host opens and runs the window.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Barricade";

    /// <summary>Folder that texture, sound and font paths are relative to.</summary>
    public string ContentRoot { get; init; } = "content";

    /// <summary>The TTF used for every label, relative to <see cref="ContentRoot"/>.</summary>
    public string FontPath { get; init; } = "fonts/DejaVuSans.ttf";

    /// <summary>The TTF of bold labels, relative to <see cref="ContentRoot"/>.</summary>
    public string BoldFontPath { get; init; } = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>Field size in canvas pixels (the user interface's reference size).</summary>
    public int FieldWidth { get; init; } = 540;

    public int FieldHeight { get; init; } = 960;

    /// <summary>Window size at start; 0 picks a size that fits a 1080-pixel-high screen.</summary>
    public int WindowWidth { get; init; }

    public int WindowHeight { get; init; }

    /// <summary>Frames per second to aim for; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Longest frame time handed to the game, in seconds, so a stalled window does not make things jump.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;

    /// <summary>When set, F10 writes a PNG of the window into this folder ("screenshot-…png") and play goes on.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>When set, a PNG of the window is written there after <see cref="ScreenshotAfterSeconds"/> and the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running (wall clock, from the first frame) before the screenshot.</summary>
    public float ScreenshotAfterSeconds { get; init; }

    /// <summary>Ends the run after this many frames (0: never); for benchmarks and tests.</summary>
    public int MaxFrames { get; init; }

    /// <summary>The window opened ahead, hidden, by the program (with these options' size and title); null opens one now.</summary>
    public HiddenWindow? OpenedWindow { get; init; }

    /// <summary>Pictures read ahead from <see cref="ContentRoot"/> before the window opened; the texture cache takes them over (and releases them).</summary>
    public Rendering.PictureDecoder? Pictures { get; init; }

    /// <summary>Called once, right after the first frame is drawn and presented (or run unseen, the window minimised): work the first frame need not wait for.</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>The window's icon (a PNG), relative to <see cref="ContentRoot"/>; none when the file is missing.</summary>
    public string IconPath { get; init; } = "icon/barricade.png";

    /// <summary>
    /// Called on the window's thread when a frame throws, with what it threw; returns the one line the
    /// window then shows the player. Null lets the exception end the run as it would anyway.
    /// </summary>
    public Func<Exception, string>? OnFault { get; init; }

    /// <summary>When above 0, the first frame after this many seconds throws: to try the fault handling end to end.</summary>
    public float FaultAfterSeconds { get; init; }

    /// <summary>Open the audio device; off for tests and benchmarks that must stay silent.</summary>
    public bool EnableAudio { get; init; } = true;

    /// <summary>
    /// Draw the field into a render target first and copy it into the window. Off by default: the
    /// field is drawn at window resolution either way, and on software OpenGL the copy costs about a
    /// quarter of a battle frame (the render benchmark shows it).
    /// </summary>
    public bool DrawThroughRenderTarget { get; init; }

    /// <summary>Colour of the bars beside the field.</summary>
    public Graphics.Color BarColor { get; init; } = new(0.05f, 0.05f, 0.06f);

    /// <summary>Colour behind the field's own drawing.</summary>
    public Graphics.Color FieldColor { get; init; } = new(0.12f, 0.13f, 0.15f);
}
