/*
 * Checks that a slider keeps its value inside its range, turns it into a fraction, passes that
 * fraction to a fill image, reports changes and follows a drag. The tests set the range first and
 * the value after it, then read back the kept value, the fraction, the image's fill or the
 * reported values. Pointer input goes through the fixture, which presses, moves and releases at
 * canvas positions.
 */
using System.Numerics;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiSliderTests
{
    private readonly UiFixture fixture = new();

    /// <summary>
    /// An empty range such as 5 to 5 has no width to divide by, so its fraction is 0, and NaN falls
    /// back to the minimum.
    /// </summary>
    [Theory]
    // min, max, requested value => kept value, filled fraction
    [InlineData(0f, 100f, 50f, 50f, 0.5f)]
    [InlineData(0f, 100f, 150f, 100f, 1f)]
    [InlineData(0f, 100f, -5f, 0f, 0f)]
    [InlineData(10f, 20f, 15f, 15f, 0.5f)]
    [InlineData(10f, 20f, 0f, 10f, 0f)]
    [InlineData(5f, 5f, 7f, 5f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, float.NaN, 0f, 0f)]
    public void The_value_stays_within_the_range_and_the_fraction_is_its_place_in_it(float min, float max, float requested, float kept, float fraction)
    {
        var slider = fixture.CanvasObject.AddComponent<UiSlider>();
        // The maximum goes first: the minimum starts at 0, so no row passes through a range whose
        // minimum is above its maximum.
        slider.MaxValue = max;
        slider.MinValue = min;

        slider.Value = requested;

        Assert.Equal(kept, slider.Value);
        Assert.Equal(fraction, slider.NormalizedValue, 1e-6f);
    }

    [Fact]
    public void Lowering_the_maximum_pulls_the_value_down_and_the_fill_image_follows_the_fraction()
    {
        var slider = fixture.CanvasObject.AddComponent<UiSlider>();
        var fill = UiFixture.Image(fixture.CanvasObject, "fill", 0f, 0f, 200f, 20f);
        slider.FillImage = fill;
        slider.MaxValue = 150f;
        slider.Value = 150f;
        Assert.Equal(UiFillMethod.Horizontal, fill.FillMethod);
        Assert.Equal(1f, fill.FillAmount);

        slider.Value = 120f;
        Assert.Equal(0.8f, slider.NormalizedValue, 1e-6f);
        Assert.Equal(0.8f, fill.FillAmount, 1e-6f);

        // The new maximum cuts the value from 120 to 60, which now fills the range, so the image
        // goes from 0.8 to 1 without the value being set.
        slider.MaxValue = 60f;
        Assert.Equal(60f, slider.Value);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void Value_changes_are_reported_once_each_and_an_unchanged_value_is_not()
    {
        var slider = fixture.CanvasObject.AddComponent<UiSlider>();
        slider.MaxValue = 10f;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        slider.Value = 4f;
        slider.Value = 4f;
        // Kept as 10 and reported as 10. The 12 that follows is also cut to 10, so it counts as
        // unchanged: the comparison uses the kept value, not the requested one.
        slider.Value = 99f;
        slider.Value = 12f;

        Assert.Equal([4f, 10f], reported);
    }

    [Fact]
    public void A_draggable_slider_follows_the_pointer_along_its_rectangle_and_a_plain_one_does_not()
    {
        var track = UiFixture.Image(fixture.CanvasObject, "track", 100f, 100f, 200f, 20f);
        var slider = track.Owner.AddComponent<UiSlider>();
        slider.MaxValue = 10f;
        slider.Draggable = true;

        // The track runs from x = 100 to 300, so 150 is a quarter of the way: 0.25 * 10 = 2.5. The
        // press alone sets the value, before any move.
        fixture.Press(150f, 110f);
        Assert.Equal(2.5f, slider.Value, 1e-5f);
        // Far below the track, but the drag began on it, so x still counts: 150 / 200 * 10 = 7.5.
        fixture.MoveTo(250f, 500f);
        Assert.Equal(7.5f, slider.Value, 1e-5f);
        fixture.MoveTo(900f, 110f);
        Assert.Equal(10f, slider.Value);
        fixture.Release(900f, 110f);

        slider.Draggable = false;
        // The track's left end would give 0 if the slider still followed the pointer.
        fixture.Press(100f, 110f);
        fixture.Release(100f, 110f);
        Assert.Equal(10f, slider.Value);
    }
}
