using System.Diagnostics;
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Audio;
using Barricade.Runtime.Raylib.Input;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// The desktop window around an engine: opens it, runs frames (input, logic, audio, drawing) until
/// it is closed, and releases every texture, font and sound at the end. The field is drawn at the
/// window's own pixel size, so sprites and text are rasterised at the size they are seen: straight
/// into the window between bars, or (an option) into a render target copied between them.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly Engine engine;
    private readonly WindowOptions options;
    private readonly FieldSpace field;
    private readonly QuadBatch batch = new();
    private readonly InputPump input = new();
    private RaylibAudioOutput? audio;
    private RenderTexture2D target;
    private bool disposed;
    private bool shown;
    private string? screenshotNotice;
    private double screenshotNoticeUntil;

    public GameWindow(Engine engine, WindowOptions options)
    {
        this.engine = engine;
        this.options = options;
        field = new FieldSpace(options.FieldWidth, options.FieldHeight, engine.Camera);

        var opened = options.OpenedWindow ?? HiddenWindow.Open(options);
        opened.Take();
        IsOpen = opened.IsOpen;
        if (!IsOpen)
        {
            engine.Log.Error(opened.Problem!);
            options.Pictures?.Dispose();
            Textures = null!;
            Fonts = null!;
            BoldFonts = null!;
            Text = null!;
            World = null!;
            Ui = null!;
            return;
        }

        Rl.SetTargetFPS(options.TargetFps);

        // A window opened ahead took the size that fits the screen; a size asked for replaces it.
        if (options.OpenedWindow is not null && options.WindowWidth > 0 && options.WindowHeight > 0)
        {
            Rl.SetWindowSize(options.WindowWidth, options.WindowHeight);
        }

        Textures = new TextureCache(engine.Log, options.ContentRoot, options.Pictures);
        Fonts = new FontCache(engine.Log, Path.Combine(options.ContentRoot, options.FontPath));
        BoldFonts = new FontCache(engine.Log, Path.Combine(options.ContentRoot, options.BoldFontPath));
        Text = new TextPainter(batch);
        World = new WorldRenderer(Textures, batch);
        Ui = new UiRenderer(Textures, Fonts, BoldFonts, Text, batch);
    }

    /// <summary>False when no window could be opened (no display); nothing else is set up then.</summary>
    public bool IsOpen { get; }

    public TextureCache Textures { get; }

    public FontCache Fonts { get; }

    public FontCache BoldFonts { get; }

    public TextPainter Text { get; }

    public WorldRenderer World { get; }

    public UiRenderer Ui { get; }

    /// <summary>Draw calls and quads of the last drawn frame.</summary>
    public QuadBatch Batch => batch;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Wall-clock seconds of the last frame's input, logic and audio.</summary>
    public double LogicSeconds { get; private set; }

    /// <summary>Wall-clock seconds of the last frame's drawing, presenting included.</summary>
    public double DrawSeconds { get; private set; }

    /// <summary>True once a screenshot asked for by the options was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Optional extra drawing after the field, in render-target pixels (the render benchmark reads its counts here).</summary>
    public Action<GameWindow, float>? Overlay { get; set; }

    /// <summary>
    /// Runs until the window is closed, the screenshot is written or the frame limit is reached; returns the exit status.
    /// With <see cref="WindowOptions.OnFault"/> set, a frame that throws ends the frames: the window shows the
    /// line the handler gives until it is closed, and the status is <see cref="WindowHost.FaultStatus"/>.
    /// </summary>
    public int Run()
    {
        try
        {
            return RunFrames();
        }
        catch (Exception e) when (options.OnFault is not null)
        {
            return ShowFault(options.OnFault(e));
        }
    }

    private int RunFrames()
    {
        var started = Rl.GetTime();
        var fullscreen = false;
        var firstDone = false;
        var last = started;
        while (!Rl.WindowShouldClose() && !engine.Window.QuitRequested)
        {
            var now = Rl.GetTime();
            if (options.FaultAfterSeconds > 0 && now - started >= options.FaultAfterSeconds)
            {
                throw new InvalidOperationException($"A fault asked for after {options.FaultAfterSeconds:0.###} s, to try the fault handling.");
            }

            var frameSeconds = (float)Math.Clamp(now - last, 0d, options.MaxFrameSeconds);
            last = now;

            var letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight(), options.FieldWidth, options.FieldHeight);
            input.Pump(engine.Input, letterbox, field);
            if (input.FullscreenRequested)
            {
                engine.Window.Fullscreen = !engine.Window.Fullscreen;
            }

            if (engine.Window.Fullscreen != fullscreen)
            {
                Show();
                fullscreen = engine.Window.Fullscreen;
                Rl.ToggleBorderlessWindowed();
            }

            var logicStart = Stopwatch.GetTimestamp();
            engine.Tick(frameSeconds);
            audio?.Update();
            Frames++;
            LogicSeconds = Stopwatch.GetElapsedTime(logicStart).TotalSeconds;

            var capture = options.ScreenshotPath is not null && now - started >= options.ScreenshotAfterSeconds;
            if ((Rl.IsWindowMinimized() || letterbox.IsEmpty) && !capture)
            {
                // Nothing to see: keep the game and the events going without drawing.
                Rl.PollInputEvents();
                Rl.WaitTime(1d / Math.Max(options.TargetFps, 30));
                FirstFrameDone(ref firstDone);
                continue;
            }

            var drawStart = Stopwatch.GetTimestamp();
            var keyShot = options.ScreenshotFolder is not null && Rl.IsKeyPressed(KeyboardKey.F10)
                ? Path.Combine(options.ScreenshotFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png")
                : null;
            ScreenshotWritten = Draw(letterbox, capture ? options.ScreenshotPath : null, keyShot);
            DrawSeconds = Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
            if (capture)
            {
                return ScreenshotWritten ? 0 : 1;
            }

            FirstFrameDone(ref firstDone);

            if (options.MaxFrames > 0 && Frames >= options.MaxFrames)
            {
                break;
            }
        }

        return 0;
    }

    /// <summary>Where the field sits in the window now, and its scale: window pixels per canvas pixel.</summary>
    public Letterbox Field => Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight(), options.FieldWidth, options.FieldHeight);

    /// <summary>
    /// Draws the engine as it stands, without running a frame of it, and writes a PNG of the window to
    /// <paramref name="screenshotPath"/> when one is given; for a caller that runs the engine's frames
    /// itself, its input set as a headless run sets it (a test that walks the screens). False when the
    /// picture could not be written.
    /// </summary>
    public bool DrawOnly(string? screenshotPath = null)
    {
        Show();
        var written = Draw(Field, screenshotPath);
        return screenshotPath is null || written;
    }

    /// <summary>
    /// Resizes the window and draws until the window system has resized it (a few frames at most), so
    /// that the next frame is drawn at the new size; false when it never did.
    /// </summary>
    public bool Resize(int width, int height)
    {
        if (Rl.GetScreenWidth() == width && Rl.GetScreenHeight() == height)
        {
            return true;
        }

        // The screen's size is taken at once, the drawing's only once the window system reports the resize.
        Rl.SetWindowSize(width, height);
        for (var frame = 0; frame < 60; frame++)
        {
            DrawOnly();
            if (Rl.IsWindowResized())
            {
                return Rl.GetScreenWidth() == width && Rl.GetScreenHeight() == height;
            }

            Rl.WaitTime(0.002);
        }

        return false;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!IsOpen)
        {
            return;
        }

        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
        }

        Fonts.Dispose();
        BoldFonts.Dispose();
        Textures.Dispose();
        audio?.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>
    /// Once, after the first frame is presented (or run unseen, the window minimised): the sound
    /// device opens then, since the first frame plays nothing and a sound server slow to answer (or
    /// absent) should hold up nothing the player sees; then the options' own follow-up work.
    /// </summary>
    private void FirstFrameDone(ref bool done)
    {
        if (done)
        {
            return;
        }

        done = true;
        Show();
        if (options.EnableAudio)
        {
            audio = RaylibAudioOutput.TryOpen(engine.Log);
            if (audio is not null)
            {
                engine.Audio.Output = audio;
            }
        }

        SetIcon();
        options.AfterFirstFrame?.Invoke();
    }

    /// <summary>
    /// The window's icon, for the title bar, the task bar and the window switcher. macOS takes the
    /// application bundle's icon instead (and refuses one set at run time).
    /// </summary>
    private void SetIcon()
    {
        var path = Path.Combine(options.ContentRoot, options.IconPath);
        if (OperatingSystem.IsMacOS() || !File.Exists(path))
        {
            return;
        }

        var icon = Rl.LoadImage(path);
        if (icon.Width > 0)
        {
            Rl.SetWindowIcon(icon);
        }

        Rl.UnloadImage(icon);
    }

    /// <summary>
    /// After a fault: the handler's line, centred on the window in raylib's own font (the game's
    /// fonts and textures may be what failed), until the window is closed; drawn once when the run
    /// was asked for a screenshot or a number of frames, so that a test or a script ends.
    /// </summary>
    private int ShowFault(string line)
    {
        var once = options.ScreenshotPath is not null || options.MaxFrames > 0;
        StopSound();
        try
        {
            Show();
            do
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(QuadBatch.ToRaylib(options.BarColor));
                DrawFaultLine(line);
                ScreenCapture? shot = null;
                if (options.ScreenshotPath is not null)
                {
                    Rlgl.DrawRenderBatchActive();
                    shot = ScreenCapture.Read(options.ScreenshotPath);
                }

                Rl.EndDrawing();
                ScreenshotWritten = shot?.WritePng() ?? false;
            }
            while (!once && !Rl.WindowShouldClose());
        }
        catch (Exception e)
        {
            // The window itself is broken: the handler has written what it could; nothing more to show.
            engine.Log.Error($"The fault could not be shown in the window: {e.Message}");
        }

        return WindowHost.FaultStatus;
    }

    /// <summary>Closes the sound device: with no frames to feed it, music would stutter over the fault's line.</summary>
    private void StopSound()
    {
        var closing = audio;
        audio = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e)
        {
            engine.Log.Error($"The sound device did not close cleanly after the fault: {e.Message}");
        }
    }

    private const string CloseHint = "Close the window to quit.";

    private static void DrawFaultLine(string line)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        var size = Math.Clamp(width / 24, 12, 30);
        var rows = Wrap(line, (int)(width * 0.86f), size);
        var spacing = size * 3 / 2;
        var top = (height - (rows.Count * spacing)) / 2;
        for (var i = 0; i < rows.Count; i++)
        {
            Rl.DrawText(rows[i], (width - Rl.MeasureText(rows[i], size)) / 2, top + (i * spacing), size, Raylib_cs.Color.RayWhite);
        }

        var hint = size * 3 / 4;
        Rl.DrawText(CloseHint, (width - Rl.MeasureText(CloseHint, hint)) / 2, top + ((rows.Count + 1) * spacing), hint, Raylib_cs.Color.Gray);
    }

    /// <summary>Words into rows no wider than <paramref name="width"/> pixels; a word longer than a row (a path) is cut where it must be.</summary>
    private static List<string> Wrap(string text, int width, int size)
    {
        var rows = new List<string>();
        var row = string.Empty;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var joined = row.Length == 0 ? word : row + " " + word;
            if (Rl.MeasureText(joined, size) <= width)
            {
                row = joined;
                continue;
            }

            if (row.Length > 0)
            {
                rows.Add(row);
            }

            row = word;
            while (row.Length > 1 && Rl.MeasureText(row, size) > width)
            {
                var fits = row.Length - 1;
                while (fits > 1 && Rl.MeasureText(row[..fits], size) > width)
                {
                    fits--;
                }

                rows.Add(row[..fits]);
                row = row[fits..];
            }
        }

        if (row.Length > 0)
        {
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>One frame drawn and presented; true when <paramref name="shotPath"/> was given and its PNG written.</summary>
    private bool Draw(Letterbox letterbox, string? shotPath, string? keyShot = null)
    {
        ScreenCapture? asked = null;
        ScreenCapture? keyed = null;
        engine.BeginDraw();
        try
        {
            batch.BeginFrame();
            Fonts.BeginFrame();
            BoldFonts.BeginFrame();
            if (options.DrawThroughRenderTarget)
            {
                DrawThroughTarget(letterbox);
            }
            else
            {
                DrawDirect(letterbox);
            }

            if (shotPath is not null || keyShot is not null)
            {
                Rlgl.DrawRenderBatchActive();
                asked = shotPath is not null ? ScreenCapture.Read(shotPath) : null;
                keyed = keyShot is not null ? ScreenCapture.Read(keyShot) : null;
            }

            // Shown only now, with its first frame drawn and about to be presented: an open window with
            // nothing in it yet would show black (or whatever was behind it) until then.
            Show();
            Rl.EndDrawing();
        }
        finally
        {
            engine.EndDraw();
        }

        var written = false;
        if (asked is not null)
        {
            written = asked.WritePng();
            if (!written)
            {
                engine.Log.Error($"Could not write the screenshot '{shotPath}'.");
            }
        }

        if (keyed is not null)
        {
            // Said on the window too, for a few seconds: the player pressed a key and should see it worked.
            if (keyed.WritePng())
            {
                engine.Log.Info($"Screenshot written to '{keyShot}'.");
                screenshotNotice = "Screenshot saved: " + Path.GetFileName(keyShot);
            }
            else
            {
                engine.Log.Error($"Could not write the screenshot '{keyShot}'.");
                screenshotNotice = "The screenshot could not be saved (see the log).";
            }

            screenshotNoticeUntil = Rl.GetTime() + ScreenshotNoticeSeconds;
        }

        return written;
    }

    private void Show()
    {
        if (!shown)
        {
            shown = true;
            Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        }
    }

    /// <summary>Straight into the window, offset to the field's place; the bars go on last and hide whatever overhangs the field.</summary>
    private void DrawDirect(Letterbox letterbox)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(QuadBatch.ToRaylib(options.FieldColor));
        batch.Offset = new Vector2(letterbox.OffsetX, letterbox.OffsetY);
        DrawField(letterbox.Scale);
        batch.Offset = Vector2.Zero;

        var bar = QuadBatch.ToRaylib(options.BarColor);
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        var right = letterbox.OffsetX + letterbox.Width;
        var bottom = letterbox.OffsetY + letterbox.Height;
        DrawBar(new Rectangle(0, 0, letterbox.OffsetX, height), bar);
        DrawBar(new Rectangle(right, 0, width - right, height), bar);
        DrawBar(new Rectangle(0, 0, width, letterbox.OffsetY), bar);
        DrawBar(new Rectangle(0, bottom, width, height - bottom), bar);
    }

    /// <summary>Into a texture the size of the field's area, then copied between the bars.</summary>
    private void DrawThroughTarget(Letterbox letterbox)
    {
        EnsureTarget(letterbox.Width, letterbox.Height);
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(QuadBatch.ToRaylib(options.FieldColor));
        DrawField(letterbox.Scale);
        Rl.EndTextureMode();

        Rl.BeginDrawing();
        Rl.ClearBackground(QuadBatch.ToRaylib(options.BarColor));

        // Render targets are stored upside down: a negative source height turns them back.
        Rl.DrawTexturePro(
            target.Texture,
            new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
    }

    /// <summary>The world, then the user interface, then any overlay; render-target pixels, <paramref name="scale"/> per canvas pixel.</summary>
    private void DrawField(float scale)
    {
        World.Draw(engine, field, scale);
        Ui.Draw(engine, scale);
        DrawScreenshotNotice(scale);
        Overlay?.Invoke(this, scale);
    }

    /// <summary>Seconds the notice of a written screenshot stays at the bottom of the field.</summary>
    private const double ScreenshotNoticeSeconds = 3d;

    private void DrawScreenshotNotice(float scale)
    {
        if (screenshotNotice is null)
        {
            return;
        }

        if (Rl.GetTime() >= screenshotNoticeUntil)
        {
            screenshotNotice = null;
            return;
        }

        var fieldWidth = options.FieldWidth * scale;
        var fieldHeight = options.FieldHeight * scale;
        var box = new Rectangle(fieldWidth * 0.05f, fieldHeight - (96f * scale), fieldWidth * 0.9f, 40f * scale);
        batch.Draw(Textures.WhitePage, Textures.WhiteSource, box, new Raylib_cs.Color(20, 16, 28, 225));
        Text.Draw(Fonts, screenshotNotice, box, 0.5f, 0.5f, 18f * scale, false, Raylib_cs.Color.White);
    }

    private void DrawBar(Rectangle area, Raylib_cs.Color color)
    {
        if (area.Width > 0 && area.Height > 0)
        {
            batch.Draw(Textures.WhitePage, Textures.WhiteSource, area, color);
        }
    }

    private void EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }

        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
        }

        target = Rl.LoadRenderTexture(width, height);
        Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
    }
}
