/*
 * Pins down what the physics queries promise their callers: which collider is reported, with what
 * distance, point and normal, and in what order. The tests build small scenes with the Circle and
 * Box helpers, mostly along the y axis below the origin, and query downwards so that distances can
 * be worked out by hand. A cast over a distance picks the nearest hit, while an overlap or a cast
 * of distance zero picks the collider enabled first. Further tests cover which colliders take part
 * at all, how world shapes follow the transform, and that queries allocate nothing.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Runtime.Tests.Physics;

public sealed class PhysicsQueryTests
{
    private const int BulletLayer = 8;
    private const int BarrierLayer = 9;
    private static readonly int Bullets = LayerMask.Of(BulletLayer);
    private static readonly Vector2 Down = -Vector2.UnitY;

    private readonly Engine engine = new();

    private PhysicsWorld Physics => engine.Physics;

    /// <summary>
    /// Calls to the helpers set the enabling order. Circles go to the bullet layer and boxes to the
    /// barrier layer unless a test says otherwise, so a mask can tell them apart.
    /// </summary>
    private CircleCollider2D Circle(string name, float x, float y, float radius, int layer = BulletLayer)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.LocalPosition = new Vector3(x, y, 0f);
        return o.AddComponent<CircleCollider2D>(c => c.Radius = radius);
    }

    private BoxCollider2D Box(string name, float x, float y, float width, float height, int layer = BarrierLayer)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.LocalPosition = new Vector3(x, y, 0f);
        return o.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(width, height));
    }

    [Fact]
    public void Raycast_reports_the_nearest_collider_on_the_mask_with_point_normal_and_distance()
    {
        // The far box is enabled first, so the near one can only win by distance. The circle is
        // nearer still, but its layer is not in the mask.
        var far = Box("far barrier", 0f, -4f, 6f, 1f);
        Box("near barrier", 0f, -2f, 6f, 1f);
        Circle("bullet in between", 0f, -1f, 0.25f);

        var hit = Physics.Raycast(Vector2.Zero, Down, 10f, LayerMask.Of(BarrierLayer));

        Assert.True(hit);
        Assert.Equal("near barrier", hit.Object!.Name);
        // The box is centred at y -2 with height 1, so its top edge is at -1.5. The second ray
        // reaches 1.4 and stops just short of it.
        Assert.Equal(1.5f, hit.Distance, 1e-5f);
        Assert.Equal(new Vector2(0f, -1.5f), hit.Point);
        Assert.Equal(Vector2.UnitY, hit.Normal);

        var missed = Physics.Raycast(Vector2.Zero, Down, 1.4f, LayerMask.Of(BarrierLayer));
        Assert.False(missed);
        Assert.Null(missed.Collider);
        Assert.NotSame(far, hit.Collider);
    }

    [Fact]
    public void A_collider_in_front_of_the_target_on_the_same_mask_is_the_first_hit()
    {
        Box("barrier", 0f, -3f, 6f, 1f);
        // The crate's top is at -0.5 and the barrier's at -2.5. The crate is enabled second, so
        // nearness decides.
        Box("crate", 0f, -1f, 1f, 1f);

        var hit = Physics.Raycast(Vector2.Zero, Down, 10f, LayerMask.Of(BarrierLayer));

        Assert.Equal("crate", hit.Object!.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        Box("barrier", 0f, 0f, 6f, 1f);

        // The start lies within the box, so the reported point is the start itself and not a spot
        // on an edge.
        var hit = Physics.Raycast(new Vector2(1f, 0.2f), Down, 5f, LayerMask.Everything);

        Assert.True(hit);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(1f, 0.2f), hit.Point);
    }

    [Fact]
    public void Ties_go_to_the_collider_enabled_first_and_re_enabling_moves_a_collider_to_the_back()
    {
        var first = Circle("first", 0f, -3f, 0.5f);
        var second = Circle("second", 0f, -3f, 0.5f);

        Assert.Same(first, Physics.Raycast(Vector2.Zero, Down, 10f, Bullets).Collider);
        Assert.Same(first, Physics.CircleCast(new Vector2(0f, -3f), 0.1f, Down, 0f, Bullets).Collider);

        // Disabling gives up the circle's place, and enabling puts it behind the second one. Both
        // circles share a centre, so nothing but the order tells them apart.
        first.Enabled = false;
        first.Enabled = true;

        Assert.Same(second, Physics.Raycast(Vector2.Zero, Down, 10f, Bullets).Collider);
        Assert.Same(second, Physics.OverlapCircle(new Vector2(0f, -3f), 0.1f, Bullets));
    }

    [Fact]
    public void Overlap_cast_of_distance_zero_reports_the_first_overlapping_collider_in_enabling_order_not_the_nearest()
    {
        // The centres are 0.9 apart and the radii 0.7 and 0.2 add up to the same, so this circle
        // only just touches. It still beats the one at the centre, because all overlaps report
        // distance 0 and the earlier collider is kept.
        Circle("touching at the rim", 0.9f, 0f, 0.2f);
        Circle("dead centre", 0f, 0f, 0.2f);
        Circle("out of reach", 2f, 0f, 0.2f);

        var hit = Physics.CircleCast(Vector2.Zero, 0.7f, Down, 0f, Bullets);

        Assert.True(hit);
        Assert.Equal("touching at the rim", hit.Object!.Name);
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void Circle_cast_over_a_distance_reports_the_nearest_along_the_sweep()
    {
        // Enabled first but met only after 4 units, where the centres are 1 apart, so it loses to
        // the hit at 1.4. The circle 3 to the side never comes within the summed radius of 1.
        Circle("later", 0f, -5f, 0.5f);
        Circle("sooner", 0.8f, -2f, 0.5f);   // beside the path but within the swept radius
        Circle("off the path", 3f, -1f, 0.5f);

        var hit = Physics.CircleCast(Vector2.Zero, 0.5f, Down, 10f, Bullets);

        Assert.Equal("sooner", hit.Object!.Name);
        Assert.Equal(2f - 0.6f, hit.Distance, 1e-4f); // centres 1 apart when 0.8 sideways and 0.6 along
    }

    [Fact]
    public void Disabled_inactive_destroyed_and_masked_out_colliders_are_not_found()
    {
        var disabled = Circle("disabled", 0f, -1f, 0.5f);
        var inactive = Circle("inactive", 0f, -2f, 0.5f);
        var destroyed = Circle("destroyed", 0f, -3f, 0.5f);
        Circle("other layer", 0f, -4f, 0.5f, layer: 3);
        // The target is the farthest down the ray, so the ray reaches it only if all four circles
        // above are skipped.
        Circle("target", 0f, -5f, 0.5f);

        disabled.Enabled = false;
        inactive.Owner.SetActive(false);
        destroyed.Owner.Destroy();

        Assert.Equal("target", Physics.Raycast(Vector2.Zero, Down, 10f, Bullets).Object!.Name);
        // The two left are the target and the circle on layer 3. A mask filters a query and does
        // not take a collider out of the world.
        Assert.Equal(2, Physics.Colliders.Count);

        inactive.Owner.SetActive(true);
        // Once active again, the circle at y -2 is nearer than the target at -5, so it must be the
        // answer.
        Assert.Equal("inactive", Physics.Raycast(Vector2.Zero, Down, 10f, Bullets).Object!.Name);
    }

    [Fact]
    public void A_detached_object_s_collider_joins_only_when_the_object_is_added_to_the_scene()
    {
        var detached = new SceneObject(engine, "template copy") { Layer = BulletLayer };
        // The circle sits at the origin, where the query looks. It is missed because its object is
        // not in the scene yet, and adding the object is what makes it join.
        detached.AddComponent<CircleCollider2D>();

        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 1f, Bullets));

        engine.Add(detached);
        Assert.NotNull(Physics.OverlapCircle(Vector2.Zero, 1f, Bullets));
    }

    [Fact]
    public void A_layer_switched_off_globally_is_ignored_by_every_query_until_switched_back_on()
    {
        Circle("bullet", 0f, -2f, 0.5f);
        var all = new List<Collider2D>();

        // The switch works on top of the mask passed in, so even Everything does not reach the
        // layer.
        Physics.SetLayerEnabled(BulletLayer, false);

        Assert.False(Physics.IsLayerEnabled(BulletLayer));
        Assert.False(Physics.Raycast(Vector2.Zero, Down, 10f, LayerMask.Everything));
        Assert.False(Physics.CircleCast(Vector2.Zero, 0.5f, Down, 10f, LayerMask.Everything));
        Assert.Null(Physics.OverlapCircle(new Vector2(0f, -2f), 1f, LayerMask.Everything));
        Assert.Equal(0, Physics.OverlapCircleAll(new Vector2(0f, -2f), 1f, LayerMask.Everything, all));

        Physics.SetLayerEnabled(BulletLayer, true);
        Assert.True(Physics.Raycast(Vector2.Zero, Down, 10f, LayerMask.Everything));
    }

    [Fact]
    public void Overlap_all_fills_the_caller_s_list_in_enabling_order_after_clearing_it()
    {
        var a = Circle("a", 0f, 0f, 0.5f);
        // The query circle reaches 0.5, just past the box edge at 0.45, and b at 0.9 is within the
        // summed radius of 1.
        Box("box", 0.7f, 0f, 0.5f, 0.5f, layer: BulletLayer); // its left edge at 0.45
        Circle("far", 5f, 0f, 0.5f);
        var b = Circle("b", -0.9f, 0f, 0.5f);
        // The list starts with b in it. If the query only appended, b would come first and also
        // appear twice.
        var results = new List<Collider2D> { b };

        var count = Physics.OverlapCircleAll(Vector2.Zero, 0.5f, Bullets, results);

        Assert.Equal(3, count);
        Assert.Equal(["a", "box", "b"], results.Select(r => r.Owner.Name));
        Assert.Same(a, results[0]);
    }

    [Fact]
    public void Colliders_follow_their_object_s_world_transform_offset_and_scale()
    {
        var parent = engine.CreateObject("parent");
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        // The uneven, negative scale separates the two rules. The offset of 1 is scaled by the x
        // factor, giving 10 + 2 = 12, and the radius takes the larger absolute factor, giving 0.5
        // * 3 = 1.5.
        parent.LocalScale = new Vector3(2f, -3f, 1f);
        var child = parent.CreateChild("child");
        child.Layer = BulletLayer;
        var circle = child.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.5f;
            c.Offset = new Vector2(1f, 0f);
        });

        Assert.Equal(new Vector2(12f, 0f), circle.WorldCenter);
        Assert.Equal(1.5f, circle.WorldRadius);
        // A query of radius 0 tests a single point. The rim is at 12 + 1.5 = 13.5, so 13.4 is
        // inside and 13.6 outside.
        Assert.NotNull(Physics.OverlapCircle(new Vector2(13.4f, 0f), 0f, Bullets));
        Assert.Null(Physics.OverlapCircle(new Vector2(13.6f, 0f), 0f, Bullets));

        parent.LocalPosition = Vector3.Zero;
        Assert.Null(Physics.OverlapCircle(new Vector2(13.4f, 0f), 0f, Bullets));
    }

    [Fact]
    public void Box_collider_is_axis_aligned_whatever_the_rotation()
    {
        var box = Box("turned", 0f, 0f, 4f, 1f);
        // Really turning the 4 by 1 box would leave it only 0.5 wide on either side of x 0, and
        // the ray at x 1.9 would miss. The hit shows that rotation does not change its extent.
        box.Owner.LocalRotation = 90f;

        Assert.True(Physics.Raycast(new Vector2(1.9f, 5f), Down, 10f, LayerMask.Everything));
        Assert.Equal(new Vector2(-2f, -0.5f), box.WorldMin);
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            Circle($"c{i}", i * 0.3f, -2f, 0.2f);
            Box($"b{i}", i * 0.3f, -4f, 0.2f, 0.2f, layer: BulletLayer);
        }

        // The capacity of 200 is above the 100 colliders in the scene, so filling the list cannot
        // make it grow.
        var results = new List<Collider2D>(200);
        void Run()
        {
            Physics.Raycast(Vector2.Zero, Down, 10f, Bullets);
            Physics.CircleCast(new Vector2(3f, 0f), 0.3f, Down, 10f, Bullets);
            Physics.CircleCast(new Vector2(3f, -2f), 0.3f, Down, 0f, Bullets);
            Physics.OverlapCircle(new Vector2(3f, -4f), 0.3f, Bullets);
            Physics.OverlapCircleAll(new Vector2(3f, -4f), 1f, Bullets, results);
        }

        // One run beforehand lets first-use costs and growing buffers happen outside the measured
        // loop.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Layer_masks()
    {
        Assert.Equal(0b1000_0001, LayerMask.Of(0, 7));
        Assert.True(LayerMask.Contains(LayerMask.Everything, 31));
        Assert.False(LayerMask.Contains(LayerMask.Of(3), 4));
        // Contains answers false for a number outside 0 to 31, whereas Of throws, so a mask cannot
        // be built from a bad layer.
        Assert.False(LayerMask.Contains(LayerMask.Everything, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
    }
}
