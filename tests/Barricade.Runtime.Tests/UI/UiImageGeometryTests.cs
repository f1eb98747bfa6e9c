/*
 * Checks the geometry a UiImage gives for drawing: slices, each pairing a destination rectangle
 * with a source region, and the fan of points for a radial fill. The constructor puts a 100 x 100
 * image at (100, 200) with a 64 x 64 sprite region starting at (16, 32). Tests change properties,
 * then call GetSlices or GetRadialFill, which write into the shared buffers and return how many
 * entries they filled.
 */
using System.Numerics;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiImageGeometryTests
{
    private readonly UiFixture fixture = new();
    private readonly UiImage image;
    /// <summary>
    /// Both buffers take their length from UiImage's own limits, so they follow if those change.
    /// </summary>
    private readonly UiSlice[] slices = new UiSlice[UiImage.MaxSlices];
    private readonly Vector2[] points = new Vector2[UiImage.MaxRadialPoints];

    public UiImageGeometryTests()
    {
        image = UiFixture.Image(fixture.CanvasObject, "image", 100f, 200f, 100f, 100f);
        image.Sprite = new Sprite("icon", UiFixture.Texture(256, 256), new SpriteRegion(16, 32, 64, 64));
        // The expected values are canvas positions, which the image has only after a layout.
        fixture.Ui.Layout();
    }

    [Theory]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Default, 100f, 200f, 25f, 100f, 16f, 32f, 16f, 64f)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Right, 175f, 200f, 25f, 100f, 64f, 32f, 16f, 64f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Default, 100f, 275f, 100f, 25f, 16f, 80f, 64f, 16f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Top, 100f, 200f, 100f, 25f, 16f, 32f, 64f, 16f)]
    public void A_linear_fill_cuts_the_quad_and_the_sprite_region_alike(
        UiFillMethod method, UiFillOrigin origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        image.FillMethod = method;
        image.FillOrigin = origin;
        // A quarter is 25 of the 100 pixels drawn and 16 of the 64 in the sprite. From the right,
        // the quad starts at 100 + 75 = 175 and the source at 16 + 48 = 64. The vertical default
        // fills from the bottom: 200 + 75 = 275 and 32 + 48 = 80.
        image.FillAmount = 0.25f;

        Assert.Equal(1, image.GetSlices(slices));
        Assert.Equal(new UiSlice(new UiRectangle(x, y, w, h), new UiRectangle(sx, sy, sw, sh)), slices[0]);

        // Amounts outside 0 to 1 are clamped: -2 leaves nothing to draw, and 3 reads back as 1.
        image.FillAmount = -2f;
        Assert.Equal(0, image.GetSlices(slices));
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_sprite_with_a_border_draws_nine_slices_whose_corners_keep_their_pixel_size()
    {
        // The border is 8 on each side, 4 at the top and 12 at the bottom. That leaves a middle of
        // 84 x 84 on the canvas and 48 x 48 in the texture. Slices run row by row, so index 4 is
        // the middle and 8 the bottom right corner.
        image.Sprite = new Sprite("frame", UiFixture.Texture(64, 64)) { Border = new Vector4(8f, 4f, 8f, 12f) };

        Assert.Equal(9, image.GetSlices(slices));
        Assert.Equal(new UiSlice(new UiRectangle(100f, 200f, 8f, 4f), new UiRectangle(0f, 0f, 8f, 4f)), slices[0]);
        Assert.Equal(new UiSlice(new UiRectangle(108f, 204f, 84f, 84f), new UiRectangle(8f, 4f, 48f, 48f)), slices[4]);
        Assert.Equal(new UiSlice(new UiRectangle(192f, 288f, 8f, 12f), new UiRectangle(56f, 52f, 8f, 12f)), slices[8]);

        // A rectangle narrower than both side borders shrinks them alike and drops the empty middle column.
        image.GetComponent<UiRect>()!.SizeDelta = new Vector2(8f, 100f);
        fixture.Ui.Layout();
        // The side borders need 8 + 8 = 16 but only 8 is there, so each is halved to 4. Two
        // columns in three rows make 6 slices.
        Assert.Equal(6, image.GetSlices(slices));
        Assert.Equal(4f, slices[0].Destination.Width);
    }

    /// <summary>
    /// The expected numbers are x, y pairs: the centre, the middle of the top edge, each corner
    /// passed, then the end point. A quarter clockwise passes (200, 200) and ends at (200, 250),
    /// four points. An eighth ends right on the corner, which is not repeated, so three.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, new[] { 150f, 250f, 150f, 200f, 200f, 200f, 200f, 250f })]
    [InlineData(0.5f, true, new[] { 150f, 250f, 150f, 200f, 200f, 200f, 200f, 300f, 150f, 300f })]
    [InlineData(0.25f, false, new[] { 150f, 250f, 150f, 200f, 100f, 200f, 100f, 250f })]
    [InlineData(0.125f, true, new[] { 150f, 250f, 150f, 200f, 200f, 200f })]
    public void A_radial_fill_is_a_fan_from_the_centre_starting_at_the_top(float amount, bool clockwise, float[] expected)
    {
        image.FillMethod = UiFillMethod.Radial360;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var count = image.GetRadialFill(points);

        Assert.Equal(expected.Length / 2, count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(expected[2 * i], points[i].X, 1e-3f);
            Assert.Equal(expected[(2 * i) + 1], points[i].Y, 1e-3f);
        }

        // A radial fill is given by its fan alone; slices as well would describe the image twice.
        Assert.Equal(0, image.GetSlices(slices));
    }

    [Fact]
    public void A_full_radial_fill_goes_round_all_four_corners_and_an_empty_one_draws_nothing()
    {
        image.FillMethod = UiFillMethod.Radial360;

        // Seven points are the centre, the start, four corners and an end that repeats the start,
        // which closes the fan.
        Assert.Equal(7, image.GetRadialFill(points));
        Assert.Equal(points[1].X, points[6].X, 1e-3f);
        Assert.Equal(points[1].Y, points[6].Y, 1e-3f);

        image.FillAmount = 0f;
        Assert.Equal(0, image.GetRadialFill(points));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_in_the_middle_of_the_rectangle()
    {
        image.Sprite = new Sprite("wide", UiFixture.Texture(200, 100));
        image.PreserveAspect = true;

        // The 200 x 100 sprite is halved to fit the width, giving 100 x 50. The 50 pixels left
        // over are split evenly, so it starts at 200 + 25 = 225. The rectangle's centre then maps
        // to the sprite's centre, (100, 50).
        Assert.Equal(new UiRectangle(100f, 225f, 100f, 50f), image.DrawRect);
        Assert.Equal(new Vector2(100f, 50f), image.SourcePointOf(new Vector2(150f, 250f)));
    }

    [Fact]
    public void An_image_without_a_sprite_is_one_plain_quad()
    {
        image.Sprite = null;

        Assert.Equal(1, image.GetSlices(slices));
        // Without a sprite the quad covers the whole rectangle and its source region is the
        // default, empty one.
        Assert.Equal(new UiSlice(new UiRectangle(100f, 200f, 100f, 100f), default), slices[0]);
    }

    [Fact]
    public void Text_sizes_start_readable_and_never_go_below_the_minimum()
    {
        var label = fixture.CanvasObject.AddComponent<UiText>();
        Assert.Equal(24f, label.FontSize);

        label.FontSize = 4f;
        Assert.Equal(12f, label.FontSize);

        // NaN compares false with every number, so a simple "less than the minimum" test would let
        // it through; the size must still read 12.
        label.FontSize = float.NaN;
        Assert.Equal(12f, label.FontSize);
    }
}
