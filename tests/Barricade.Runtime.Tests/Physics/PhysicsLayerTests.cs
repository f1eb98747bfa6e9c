/*
 * Checks how queries treat layers when a mask covers several of them or an object's layer changes.
 * The tests place overlapping circles through the Circle helper, change Owner.Layer or Enabled,
 * and then look at which circle a masked query returns. Because the circles overlap, the answer
 * also shows the enabling order, which is the order of the helper calls.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Runtime.Tests.Physics;

/// <summary>Queries spanning several layers, and colliders whose object changes layer while they are enabled.</summary>
public sealed class PhysicsLayerTests
{
    private const int A = 3;
    private const int B = 4;
    private const int C = 5;
    private static readonly int AAndB = LayerMask.Of(A, B);
    private static readonly Vector2 Down = -Vector2.UnitY;

    private readonly Engine engine = new();

    private PhysicsWorld Physics => engine.Physics;

    /// <summary>
    /// The layer is passed on unchecked, which lets the test for layers outside the range create
    /// its stray circle.
    /// </summary>
    private CircleCollider2D Circle(string name, float x, float y, int layer)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.LocalPosition = new Vector3(x, y, 0f);
        return o.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
    }

    [Fact]
    public void Ties_across_layers_go_to_the_collider_enabled_first_whatever_the_layer_numbers()
    {
        // The layers alternate and B, the higher number, comes first. A query that went through
        // the layers by number would answer with an A circle, and its full list would hold both A
        // circles before the B ones.
        Circle("on B first", 0f, -3f, B);
        Circle("on A second", 0f, -3f, A);
        Circle("on B third", 0.2f, 0f, B);
        Circle("on A fourth", -0.2f, 0f, A);
        var all = new List<Collider2D>();

        // Both lower circles are met at distance 2.5, from y -6 to the rim at -3.5, so only the
        // enabling order separates them.
        Assert.Equal("on B first", Physics.Raycast(new Vector2(0f, -6f), Vector2.UnitY, 10f, AAndB).Object!.Name);
        Assert.Equal("on B first", Physics.CircleCast(new Vector2(0f, -3f), 0.1f, Down, 0f, AAndB).Object!.Name);
        Assert.Equal("on B third", Physics.OverlapCircle(Vector2.Zero, 0.1f, AAndB)!.Owner.Name);

        Physics.OverlapCircleAll(new Vector2(0f, -1.5f), 2f, AAndB, all);
        Assert.Equal(["on B first", "on A second", "on B third", "on A fourth"], all.Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_collider_whose_object_changes_layer_is_found_on_the_new_layer_only_and_keeps_its_place_in_enabling_order()
    {
        var first = Circle("first", 0f, 0f, A);
        Circle("second", 0f, 0f, B);

        // Layer C is outside the mask, so the older circle no longer hides the second one.
        first.Owner.Layer = C;

        Assert.Equal("second", Physics.OverlapCircle(Vector2.Zero, 0.1f, AAndB)!.Owner.Name);
        Assert.Same(first, Physics.OverlapCircle(Vector2.Zero, 0.1f, LayerMask.Of(C)));
        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 0.1f, LayerMask.Of(A)));

        // B already holds the second circle. The first one arrives there later but was enabled
        // earlier, and it must still win.
        first.Owner.Layer = B;

        Assert.Same(first, Physics.OverlapCircle(Vector2.Zero, 0.1f, LayerMask.Of(B)));
        Assert.Same(first, Physics.Raycast(new Vector2(0f, 5f), Down, 10f, LayerMask.Everything).Collider);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(-1)]
    public void A_collider_on_a_layer_outside_0_to_31_is_never_found_until_its_object_comes_back_to_a_real_layer(int outside)
    {
        // C# uses only the low five bits of a shift count, so a bare 1 << 32 would mean layer 0
        // and 1 << -1 layer 31. Such a layer must match no mask, not even Everything.
        var circle = Circle("stray", 0f, 0f, outside);

        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 1f, LayerMask.Everything));

        circle.Owner.Layer = A;
        Assert.Same(circle, Physics.OverlapCircle(Vector2.Zero, 1f, LayerMask.Everything));
    }

    [Fact]
    public void Changing_the_layer_of_a_disabled_collider_s_object_takes_effect_when_it_is_enabled_again()
    {
        var circle = Circle("resting", 0f, 0f, A);
        circle.Enabled = false;

        // A disabled collider is in no query, so the new layer only has to be picked up on
        // enabling. The first assertion makes sure it does not return under A.
        circle.Owner.Layer = B;
        circle.Enabled = true;

        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 1f, LayerMask.Of(A)));
        Assert.Same(circle, Physics.OverlapCircle(Vector2.Zero, 1f, LayerMask.Of(B)));
    }
}
