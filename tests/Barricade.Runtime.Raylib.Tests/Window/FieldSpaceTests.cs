using System.Numerics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Runtime.Raylib.Tests.Window;

public class FieldSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 270f, 480f)]
    [InlineData(0f, 0f, 1f, 1f, 366f, 384f)]
    [InlineData(0f, 0f, -2.8125f, -5f, 0f, 960f)]
    [InlineData(1f, 2f, 1f, 2f, 270f, 480f)]
    [InlineData(1f, 2f, 0f, 0f, 174f, 672f)]
    public void World_units_map_to_canvas_pixels_with_the_camera_at_the_centre(float cameraX, float cameraY, float worldX, float worldY, float canvasX, float canvasY)
    {
        var field = new FieldSpace(540f, 960f, new Camera { Position = new Vector3(cameraX, cameraY, -10f), ViewHeight = 10f });

        var canvas = field.WorldToCanvas(new Vector3(worldX, worldY, 0f));
        var world = field.CanvasToWorld(new Vector2(canvasX, canvasY));

        Assert.Equal(canvasX, canvas.X, 3);
        Assert.Equal(canvasY, canvas.Y, 3);
        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
    }

    [Fact]
    public void A_camera_that_sees_more_units_shows_each_smaller()
    {
        var camera = new Camera { ViewHeight = 20f };
        var field = new FieldSpace(540f, 960f, camera);

        Assert.Equal(48f, field.PixelsPerUnit);
        Assert.Equal(480f - 48f, field.WorldToCanvas(new Vector3(0f, 1f, 0f)).Y, 3);
    }

    [Theory]
    [InlineData(1080, 900)]
    [InlineData(1024, 853)]
    [InlineData(2160, 1800)]
    [InlineData(4320, 1920)]
    [InlineData(0, 900)]
    public void The_default_window_fits_the_screen_with_the_field_s_shape(int screenHeight, int expectedHeight)
    {
        var (width, height) = DefaultWindowSize.For(screenHeight, 540, 960);

        Assert.Equal(expectedHeight, height);
        Assert.Equal(MathF.Round(height * 540f / 960f), width);
        if (screenHeight > 0)
        {
            Assert.True(height < screenHeight);
        }
    }
}
