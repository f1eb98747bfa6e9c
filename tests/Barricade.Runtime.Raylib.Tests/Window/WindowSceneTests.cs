using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>
/// Opens the real window on a small scene whose every element has a known place, writes the
/// screenshot through the program's own option and checks the pixels. The window is 740 x 960, so
/// the 540 x 960 field sits at scale 1 between two 100-pixel bars: window x = canvas x + 100.
/// World: 96 canvas pixels per unit, the origin at canvas (270, 480).
/// </summary>
public sealed class WindowSceneTests : IDisposable
{
    private const int Bar = 100;
    private static readonly RlColor Red = new(255, 0, 0, 255);
    private static readonly RlColor Blue = new(0, 0, 255, 255);
    private static readonly RlColor Magenta = new(255, 0, 255, 255);
    private static readonly RlColor Green = new(0, 204, 0, 255);
    private static readonly RlColor Yellow = new(255, 255, 0, 255);
    private static readonly RlColor Grey = new(102, 102, 102, 255);
    private static readonly RlColor HoverBlue = new(51, 102, 255, 255);
    private static readonly RlColor White = new(255, 255, 255, 255);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "barricade-window-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();

    public WindowSceneTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("KEEP_SHOTS") is { Length: > 0 } keep)
        {
            File.Copy(Path.Combine(folder, "shot.png"), keep, overwrite: true);
        }

        Directory.Delete(folder, recursive: true);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screenshot_shows_every_element_of_the_known_scene_at_its_place(bool throughRenderTarget)
    {
        Display.Require();
        var shotPath = Path.Combine(folder, "shot.png");
        var options = ShotOptions(shotPath, throughRenderTarget, afterSeconds: 0.5f, width: 740, height: 960);
        TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, "square.png"), 32);

        var engine = new Engine();
        engine.Log.AddSink(log);
        var status = WindowHost.Run(engine, options, BuildScene);

        Assert.Equal(0, status);
        using var shot = new Screenshot(shotPath);
        Assert.Equal((740, 960), (shot.Width, shot.Height));
        var field = QuadBatch.ToRaylib(options.FieldColor);
        var bars = QuadBatch.ToRaylib(options.BarColor);

        Assert.All(new[] { (50, 480), (690, 100), (Bar - 2, 900) }, p => AssertPixel(shot, p.Item1, p.Item2, bars, "letterbox bar"));
        AssertPixel(shot, Bar + 500, 900, field, "field background");

        // The plain square at world (-1.5, 3), canvas (126, 192): blue on its right.
        AssertPixel(shot, Bar + 96, 192, Red, "plain square, left");
        AssertPixel(shot, Bar + 166, 192, Blue, "plain square, right edge");

        // Mirrored at world (0, 3), canvas (270, 192): blue on its left.
        AssertPixel(shot, Bar + 230, 192, Blue, "mirrored square, left edge");
        AssertPixel(shot, Bar + 300, 192, Red, "mirrored square, right");

        // Turned 90 degrees anticlockwise at world (1.5, 3), canvas (414, 192): the blue edge is on top.
        AssertPixel(shot, Bar + 414, 152, Blue, "turned square, top edge");
        AssertPixel(shot, Bar + 454, 192, Red, "turned square, right");
        AssertPixel(shot, Bar + 414, 222, Red, "turned square, bottom");

        // A sprite whose file is missing: a magenta block, and an error naming the file.
        AssertPixel(shot, Bar + 126, 384, Magenta, "missing picture");
        Assert.Contains(log.Errors, e => e.Contains("no-such-picture.png", StringComparison.Ordinal));

        // One still particle at world (1.5, 1), canvas (414, 384).
        AssertPixel(shot, Bar + 414, 384, Green, "particle");

        // Radial fill of 25 % from the top, clockwise, in canvas (60, 500, 120, 120): only the top-right quarter.
        AssertPixel(shot, Bar + 150, 530, Yellow, "radial fill, top right");
        AssertPixel(shot, Bar + 90, 530, field, "radial fill, top left");
        AssertPixel(shot, Bar + 150, 590, field, "radial fill, bottom right");
        AssertPixel(shot, Bar + 90, 590, field, "radial fill, bottom left");

        // Slider at half over canvas (240, 540, 240, 40).
        AssertPixel(shot, Bar + 300, 560, Green, "slider, filled half");
        AssertPixel(shot, Bar + 420, 560, Grey, "slider, empty half");

        // The button under the pointer shows its hover colour; the other one its normal look.
        AssertPixel(shot, Bar + 160, 740, HoverBlue, "hovered button");
        AssertPixel(shot, Bar + 390, 740, White, "button not under the pointer");

        // The label in canvas (40, 820, 460, 80): white glyph pixels, centred, none outside its box.
        var (count, left, right) = BrightPixels(shot, Bar + 40, 820, 460, 80);
        Assert.True(count > 400, $"only {count} bright pixels in the label's box");
        Assert.InRange((left + right) / 2, Bar + 270 - 8, Bar + 270 + 8);
        Assert.Equal(0, BrightPixels(shot, Bar, 800, 540, 16).Count);
    }

    /// <summary>
    /// Without a size the window works its size out from the screen once it is open; the very first
    /// frame must already be that size and show the scene, not a black frame from before the resize.
    /// </summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_frame_at_the_default_size_is_full_size_and_shows_the_scene(bool throughRenderTarget)
    {
        Display.Require();
        var shotPath = Path.Combine(folder, "shot.png");
        var options = ShotOptions(shotPath, throughRenderTarget, afterSeconds: 0f);
        TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, "square.png"), 32);

        var engine = new Engine();
        engine.Log.AddSink(log);
        var monitorHeight = 0;
        GameWindow? opened = null;
        var status = WindowHost.Run(engine, options, (e, window) =>
        {
            opened = window;
            monitorHeight = Rl.GetMonitorHeight(Rl.GetCurrentMonitor());
            BuildScene(e);
        });

        Assert.Equal(0, status);
        Assert.Equal(1, opened!.Frames);
        using var shot = new Screenshot(shotPath);
        var (width, height) = DefaultWindowSize.For(monitorHeight, options.FieldWidth, options.FieldHeight);
        Assert.Equal((width, height), (shot.Width, shot.Height));

        // The plain square at canvas (126, 192) and the field around it, scaled to the window.
        var scale = height / (float)options.FieldHeight;
        var left = (width - (options.FieldWidth * scale)) / 2f;
        int X(float canvas) => (int)(left + (canvas * scale));
        int Y(float canvas) => (int)(canvas * scale);
        AssertPixel(shot, X(100), Y(192), Red, "plain square, left");
        AssertPixel(shot, X(164), Y(192), Blue, "plain square, right edge");
        AssertPixel(shot, X(500), Y(900), QuadBatch.ToRaylib(options.FieldColor), "field background");
    }

    private static void AssertPixel(Screenshot shot, int x, int y, RlColor expected, string what) =>
        Assert.True(shot.IsNear(x, y, expected), $"{what}: {shot.Describe(x, y)}, expected #{expected.R:X2}{expected.G:X2}{expected.B:X2}");

    private static (int Count, int Left, int Right) BrightPixels(Screenshot shot, int x, int y, int width, int height)
    {
        var count = 0;
        var left = int.MaxValue;
        var right = int.MinValue;
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
            {
                var c = shot.At(px, py);
                if (c.R > 200 && c.G > 200 && c.B > 200)
                {
                    count++;
                    left = Math.Min(left, px);
                    right = Math.Max(right, px);
                }
            }
        }

        return (count, left, right);
    }

    private static void BuildScene(Engine engine)
    {
        ParticleEffect? effect = null;
        engine.Build(() =>
        {
            var square = new Texture("square.png", 32, 32);
            var sprite = new Sprite("square", square, pixelsPerUnit: 32f);
            Place(engine, "Plain", new Vector3(-1.5f, 3f, 0f), sprite, flip: false, rotation: 0f);
            Place(engine, "Mirrored", new Vector3(0f, 3f, 0f), sprite, flip: true, rotation: 0f);
            Place(engine, "Turned", new Vector3(1.5f, 3f, 0f), sprite, flip: false, rotation: 90f);
            Place(engine, "Missing", new Vector3(-1.5f, 1f, 0f), new Sprite("missing", new Texture("no-such-picture.png", 32, 32), pixelsPerUnit: 32f), flip: false, rotation: 0f);

            var burst = engine.CreateObject("Burst");
            burst.LocalPosition = new Vector3(1.5f, 1f, 0f);
            effect = burst.AddComponent<ParticleEffect>(p =>
            {
                p.Count = 1;
                p.StartSpeedMin = 0f;
                p.StartSpeedMax = 0f;
                p.StartSize = 0.8f;
                p.EndSize = 0.8f;
                p.StartColor = new Color(0f, 0.8f, 0f);
                p.EndColor = new Color(0f, 0.8f, 0f);
                p.Lifetime = 100f;
            });

            var canvas = engine.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Image(canvas, "Radial", new UiRectangle(60, 500, 120, 120), new Color(1f, 1f, 0f), i =>
            {
                i.FillMethod = UiFillMethod.Radial360;
                i.FillOrigin = UiFillOrigin.Top;
                i.FillAmount = 0.25f;
            });

            var sliderObject = Image(canvas, "Slider", new UiRectangle(240, 540, 240, 40), new Color(0.4f, 0.4f, 0.4f), _ => { }).Owner;
            var fill = Image(sliderObject, "Fill", new UiRectangle(0, 0, 240, 40), new Color(0f, 0.8f, 0f), _ => { });
            sliderObject.AddComponent<UiSlider>(s =>
            {
                s.FillImage = fill;
                s.Value = 0.5f;
            });

            Button(canvas, "Hovered", new UiRectangle(60, 700, 200, 80));
            Button(canvas, "Other", new UiRectangle(300, 700, 180, 80));

            var label = canvas.CreateChild("Label");
            label.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(40, 820), new Vector2(460, 80));
            label.AddComponent<UiText>(t =>
            {
                t.Text = "BARRICADE";
                t.FontSize = 48f;
                t.Bold = true;
                t.Color = Color.White;
            });
        });

        effect!.Play();

        // Canvas (160, 740) is window (260, 740).
        engine.CreateObject("Pointer").AddComponent<PointerParker>(p =>
        {
            p.WindowX = Bar + 160;
            p.WindowY = 740;
        });
    }

    private static void Place(Engine engine, string name, Vector3 position, Sprite sprite, bool flip, float rotation)
    {
        var o = engine.CreateObject(name);
        o.LocalPosition = position;
        o.LocalRotation = rotation;
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.FlipX = flip;
        });
    }

    /// <summary>An image at <paramref name="rect"/>, relative to the parent's top-left corner.</summary>
    private static UiImage Image(SceneObject parent, string name, UiRectangle rect, Color color, Action<UiImage> configure)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, rect.Position, rect.Size);
        return o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            configure(i);
        });
    }

    private static void Button(SceneObject canvas, string name, UiRectangle rect)
    {
        var image = Image(canvas, name, rect, Color.White, _ => { });
        image.Owner.AddComponent<UiButton>(b =>
        {
            b.NormalColor = Color.White;
            b.HoverColor = new Color(0.2f, 0.4f, 1f);
            b.TargetGraphic = image;
        });
    }

    /// <summary>A silent window over the test folder's content that writes its screenshot to <paramref name="shotPath"/>; no size means the default for the screen.</summary>
    private WindowOptions ShotOptions(string shotPath, bool throughRenderTarget, float afterSeconds, int width = 0, int height = 0) => new()
    {
        WindowWidth = width,
        WindowHeight = height,
        ScreenshotAfterSeconds = afterSeconds,
        ContentRoot = folder,
        FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"),
        BoldFontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf"),
        ScreenshotPath = shotPath,
        EnableAudio = false,
        DrawThroughRenderTarget = throughRenderTarget,
    };
}
