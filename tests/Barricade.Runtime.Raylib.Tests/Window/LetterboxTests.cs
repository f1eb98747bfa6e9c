using System.Numerics;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Runtime.Raylib.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(740, 960, 100, 0, 540, 960)]
    [InlineData(540, 1160, 0, 100, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(270, 480, 0, 0, 270, 480)]
    [InlineData(300, 1000, 0, 233, 300, 533)]
    public void The_field_keeps_its_shape_centred_between_bars(int windowWidth, int windowHeight, int offsetX, int offsetY, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, 540, 960);

        Assert.Equal((offsetX, offsetY, width, height), (box.OffsetX, box.OffsetY, box.Width, box.Height));
        Assert.InRange(box.Width / (float)box.Height, (540f / 960f) - 0.01f, (540f / 960f) + 0.01f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(740, 960)]
    [InlineData(500, 500)]
    public void A_window_point_maps_to_the_field_and_back(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, 540, 960);
        var fieldPoint = new Vector2(135f, 720f);

        var window = box.FieldToWindow(fieldPoint);
        var back = box.WindowToField(window);

        Assert.Equal(fieldPoint.X, back.X, 3);
        Assert.Equal(fieldPoint.Y, back.Y, 3);
        Assert.True(box.Contains(window));
    }

    [Fact]
    public void The_corners_of_the_field_land_on_the_corners_of_the_canvas_and_the_bars_are_outside()
    {
        var box = Letterbox.Fit(1920, 1080, 540, 960);

        Assert.Equal(Vector2.Zero, box.WindowToField(new Vector2(656f, 0f)));
        var bottomRight = box.WindowToField(new Vector2(656f + 608f, 1080f));
        // The field's width is rounded to whole window pixels: within one canvas pixel.
        Assert.InRange(bottomRight.X, 539.5f, 540.5f);
        Assert.Equal(960f, bottomRight.Y, 2);
        Assert.False(box.Contains(new Vector2(100f, 500f)));
        Assert.False(box.Contains(new Vector2(1800f, 500f)));
        // Scale 1080 / 960 = 1.125: window x 100 lies (100 - 656) / 1.125 canvas pixels left of the field.
        Assert.Equal(-494.22f, box.WindowToField(new Vector2(100f, 500f)).X, 2);
    }

    [Fact]
    public void A_minimised_window_has_an_empty_letterbox()
    {
        var box = Letterbox.Fit(0, 0, 540, 960);

        Assert.True(box.IsEmpty);
        Assert.False(box.Contains(Vector2.Zero));
    }
}
