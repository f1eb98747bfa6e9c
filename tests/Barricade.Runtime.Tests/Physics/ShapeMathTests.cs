using System.Numerics;
using Barricade.Runtime.Physics;

namespace Barricade.Runtime.Tests.Physics;

public sealed class ShapeMathTests
{
    private const float Tolerance = 1e-4f;

    [Theory]
    // origin x, origin y, dir x, dir y, max distance, expected hit, expected distance, normal x, normal y
    [InlineData(0f, 5f, 0f, -1f, 10f, true, 4f, 0f, 1f)]       // straight down onto the top
    [InlineData(-5f, 0f, 1f, 0f, 10f, true, 4f, -1f, 0f)]      // from the left
    [InlineData(0f, 5f, 0f, -1f, 3.9f, false, 0f, 0f, 0f)]     // stops short
    [InlineData(0f, 5f, 0f, -1f, 4f, true, 4f, 0f, 1f)]        // exactly reaches
    [InlineData(0f, 5f, 0f, 1f, 10f, false, 0f, 0f, 0f)]       // points away
    [InlineData(1.01f, 5f, 0f, -1f, 10f, false, 0f, 0f, 0f)]   // passes beside
    [InlineData(0.5f, 0f, 0f, -1f, 10f, true, 0f, 0f, 1f)]     // starts inside: distance 0, normal against the ray
    public void Ray_against_a_unit_circle_at_the_origin(float ox, float oy, float dx, float dy, float max, bool expected, float distance, float nx, float ny)
    {
        var hit = ShapeMath.RayCircle(new Vector2(ox, oy), new Vector2(dx, dy), max, Vector2.Zero, 1f, out var contact);

        Assert.Equal(expected, hit);
        if (expected)
        {
            Assert.Equal(distance, contact.Distance, Tolerance);
            Assert.Equal(nx, contact.Normal.X, Tolerance);
            Assert.Equal(ny, contact.Normal.Y, Tolerance);
        }
    }

    [Theory]
    // box from (-1,-1) to (1,1)
    [InlineData(0f, 5f, 0f, -1f, 10f, true, 4f, 0f, 1f)]
    [InlineData(0f, -5f, 0f, 1f, 10f, true, 4f, 0f, -1f)]
    [InlineData(5f, 0.5f, -1f, 0f, 10f, true, 4f, 1f, 0f)]
    [InlineData(-5f, -0.9f, 1f, 0f, 10f, true, 4f, -1f, 0f)]
    [InlineData(1f, 3f, -0.6f, -0.8f, 10f, true, 2.5f, 0f, 1f)]    // slanting onto the top face
    [InlineData(0f, 5f, 0f, -1f, 3f, false, 0f, 0f, 0f)]
    [InlineData(1.5f, 5f, 0f, -1f, 10f, false, 0f, 0f, 0f)]
    [InlineData(0f, 5f, 0f, 1f, 10f, false, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.3f, 1f, 0f, 10f, true, 0f, -1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f, 10f, true, 0f, -1f, 0f)] // on the edge counts as inside
    public void Ray_against_a_box(float ox, float oy, float dx, float dy, float max, bool expected, float distance, float nx, float ny)
    {
        var hit = ShapeMath.RayBox(new Vector2(ox, oy), new Vector2(dx, dy), max, new Vector2(-1f), new Vector2(1f), out var contact);

        Assert.Equal(expected, hit);
        if (expected)
        {
            Assert.Equal(distance, contact.Distance, Tolerance);
            Assert.Equal(nx, contact.Normal.X, Tolerance);
            Assert.Equal(ny, contact.Normal.Y, Tolerance);
            var expectedPoint = new Vector2(ox, oy) + (new Vector2(dx, dy) * distance);
            Assert.Equal(expectedPoint.X, contact.Point.X, Tolerance);
            Assert.Equal(expectedPoint.Y, contact.Point.Y, Tolerance);
        }
    }

    [Fact]
    public void Circle_sweep_against_circle_stops_when_the_edges_touch_and_reports_the_target_surface()
    {
        var hit = ShapeMath.CircleSweepCircle(new Vector2(0f, 10f), 0.5f, -Vector2.UnitY, 20f, new Vector2(0f, 2f), 1f, out var contact);

        Assert.True(hit);
        Assert.Equal(6.5f, contact.Distance, Tolerance);
        Assert.Equal(new Vector2(0f, 3f), contact.Point);
        Assert.Equal(Vector2.UnitY, contact.Normal);
    }

    [Theory]
    [InlineData(1.4f, true)]   // circles overlap at the start
    [InlineData(1.5f, true)]   // exactly touching
    [InlineData(1.51f, false)]
    public void Circle_sweep_of_no_distance_is_an_overlap_test(float gap, bool expected)
    {
        var hit = ShapeMath.CircleSweepCircle(new Vector2(gap, 0f), 0.5f, -Vector2.UnitY, 0f, Vector2.Zero, 1f, out var contact);

        Assert.Equal(expected, hit);
        if (expected)
        {
            Assert.Equal(0f, contact.Distance);
            Assert.Equal(new Vector2(1f, 0f), contact.Point);
            Assert.Equal(Vector2.UnitX, contact.Normal);
        }
    }

    [Theory]
    // a circle of radius 0.5 swept against the box (-1,-1)..(1,1)
    [InlineData(0f, 5f, 0f, -1f, true, 3.5f, 0f, 1f)]            // onto the top face
    [InlineData(1.3f, 5f, 0f, -1f, true, 3.6f, 0.6f, 0.8f)]      // onto the rounded top-right corner: 5 - 1 - sqrt(0.25 - 0.09)
    [InlineData(1.6f, 5f, 0f, -1f, false, 0f, 0f, 0f)]           // passes the corner by more than the radius
    [InlineData(1.4f, 1.4f, 1f, 0f, false, 0f, 0f, 0f)]          // starts in the grown box's corner square, moving away
    [InlineData(1.4f, 1.4f, -0.70710677f, -0.70710677f, true, 0.06568542f, 0.70710677f, 0.70710677f)] // same square, moving onto the corner
    [InlineData(1.2f, 0f, 1f, 0f, true, 0f, 1f, 0f)]             // already touching the right face
    public void Circle_sweep_against_a_box(float ox, float oy, float dx, float dy, bool expected, float distance, float nx, float ny)
    {
        var hit = ShapeMath.CircleSweepBox(new Vector2(ox, oy), 0.5f, new Vector2(dx, dy), 20f, new Vector2(-1f), new Vector2(1f), out var contact);

        Assert.Equal(expected, hit);
        if (expected)
        {
            Assert.Equal(distance, contact.Distance, Tolerance);
            Assert.Equal(nx, contact.Normal.X, Tolerance);
            Assert.Equal(ny, contact.Normal.Y, Tolerance);
            Assert.True(ShapeMath.CircleOverlapsBox(contact.Point, 1e-3f, new Vector2(-1f), new Vector2(1f)), "the point lies on the box");
        }
    }

    [Fact]
    public void Circle_sweep_against_a_box_agrees_with_small_steps_of_overlap_tests()
    {
        // Walk many casts in small steps and compare with the first step at which the circle overlaps.
        var min = new Vector2(-1f, -0.5f);
        var max = new Vector2(2f, 0.5f);
        for (var angle = 0; angle < 360; angle += 7)
        {
            var radians = angle * MathF.PI / 180f;
            var origin = new Vector2(4f * MathF.Cos(radians), 4f * MathF.Sin(radians));
            var direction = Vector2.Normalize(new Vector2(0.3f, -0.2f) - origin);
            const float step = 0.001f;
            float? stepped = null;
            for (var t = 0f; t <= 8f; t += step)
            {
                if (ShapeMath.CircleOverlapsBox(origin + (direction * t), 0.4f, min, max))
                {
                    stepped = t;
                    break;
                }
            }

            var hit = ShapeMath.CircleSweepBox(origin, 0.4f, direction, 8f, min, max, out var contact);
            Assert.True(hit && stepped.HasValue, $"angle {angle}");
            Assert.InRange(contact.Distance, stepped!.Value - (2 * step), stepped.Value + step);
        }
    }

    [Theory]
    [InlineData(0f, 2f, 1f, true)]
    [InlineData(0f, 2.01f, 1f, false)]
    [InlineData(1.5f, 1.5f, 0.71f, true)]  // near the corner, within reach diagonally
    [InlineData(1.5f, 1.5f, 0.7f, false)]
    [InlineData(0f, 0f, 0.1f, true)]       // inside
    public void Circle_against_box_overlap(float cx, float cy, float radius, bool expected) =>
        Assert.Equal(expected, ShapeMath.CircleOverlapsBox(new Vector2(cx, cy), radius, new Vector2(-1f), new Vector2(1f)));
}
