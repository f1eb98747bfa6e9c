using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>
/// The smallest text a screen may lay out (<see cref="UiText.MinFontSize"/> canvas pixels) drawn in
/// the real window at a handheld's, a portrait, a full-HD and a 4K size: its capitals are measured
/// in the screenshot and must be those of a font at least 14 window pixels high. A font's size in
/// pixels is its line's height, ascent to descent, as the window's fonts are made.
/// </summary>
public sealed class SmallTextTests : IDisposable
{
    // DejaVu Sans Bold's capitals (1493 units) over its ascent and descent (1901 + 483).
    private const float CapHeight = 1493f / 2384f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "barricade-small-text-" + Guid.NewGuid().ToString("N"));

    public SmallTextTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void The_smallest_text_is_at_least_14_window_pixels_high(int width, int height)
    {
        Display.Require();
        var shotPath = Path.Combine(folder, "shot.png");
        var options = new WindowOptions
        {
            WindowWidth = width,
            WindowHeight = height,
            ScreenshotAfterSeconds = 0.3f,
            ContentRoot = folder,
            FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"),
            BoldFontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf"),
            ScreenshotPath = shotPath,
            EnableAudio = false,
            FieldColor = Color.Black,
        };

        var status = WindowHost.Run(new Engine(), options, (engine, _) => engine.Build(() =>
        {
            var canvas = engine.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var label = canvas.CreateChild("Label");
            label.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(20, 400), new Vector2(500, 60));
            label.AddComponent<UiText>(t =>
            {
                t.Text = "HHHH";
                t.FontSize = UiText.MinFontSize;
                t.Bold = true;
                t.Color = Color.White;
            });
        }));

        Assert.Equal(0, status);
        using var shot = new Screenshot(shotPath);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var (top, bottom) = BrightRows(shot);
        var capitals = bottom - top + 1;
        Assert.True(capitals >= MathF.Round(14f * CapHeight), $"at {width}x{height} the capitals are {capitals} pixels high: a font of {capitals / CapHeight:0.0} pixels");
    }

    private static (int Top, int Bottom) BrightRows(Screenshot shot)
    {
        var top = int.MaxValue;
        var bottom = int.MinValue;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x += 1)
            {
                if (shot.At(x, y).R > 128)
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                    break;
                }
            }
        }

        Assert.True(bottom >= top, "no text drawn");
        return (top, bottom);
    }
}
