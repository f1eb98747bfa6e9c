/*
 * Checks the physics world's grid lookup by setting up colliders, changing them and asking where
 * they are now. Fixed scenes pin single cases: one transform change, huge coordinates, ties and
 * gaps in the order. Seeded random scenes instead compare the queries with a slow reference, in
 * which AssertRandomQueriesAgree draws the queries, ExpectedFirst and ExpectedAll walk
 * Physics.Colliders in enabling order, and Hits does the geometry. The last test measures
 * allocation. The tests share only the engine field, and they rely on the helpers being called in
 * the order in which the colliders should rank.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Runtime.Tests.Physics;

/// <summary>
/// The world files colliders in a grid per layer and re-files them as objects move; these check that
/// no change of transform or shape leaves a collider where a query cannot find it.
/// Layers here hold enough colliders for the grid to be used rather than a plain scan.
/// </summary>
public sealed class PhysicsBroadphaseTests
{
    private const int Layer = 6;
    private static readonly int Mask = LayerMask.Of(Layer);
    private static readonly Vector2 Down = -Vector2.UnitY;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with an
    /// empty world and its own enabling order.
    /// </summary>
    private readonly Engine engine = new();

    private PhysicsWorld Physics => engine.Physics;

    /// <summary>
    /// The object is already in the scene when the collider is added, so the collider is enabled at
    /// once and the order of calls to this helper is the enabling order that ties are settled by.
    /// Layer and position are set first, which means that any later assignment in a test is a
    /// change to a live collider.
    /// </summary>
    private CircleCollider2D Circle(string name, float x, float y, float radius = 0.2f, int layer = Layer)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.LocalPosition = new Vector3(x, y, 0f);
        return o.AddComponent<CircleCollider2D>(c => c.Radius = radius);
    }

    private BoxCollider2D Box(string name, float x, float y, float width, float height)
    {
        var o = engine.CreateObject(name);
        o.Layer = Layer;
        o.LocalPosition = new Vector3(x, y, 0f);
        return o.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(width, height));
    }

    /// <summary>A row of far-off colliders so the layer is large enough to use the grid.</summary>
    private void Crowd(int count = 20)
    {
        // The crowd sits at x 100 to 119 and y 100, well away from the spots the tests probe, so
        // it fills the layer without being an answer to a query.
        for (var i = 0; i < count; i++)
        {
            Circle($"crowd {i}", 100f + i, 100f);
        }
    }

    /// <summary>
    /// Each string must match a case in the switch of the test below. A name without a case would
    /// leave the circle at (2, 0), and the last assertion would then fail because the old place is
    /// still occupied.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "position", "world position", "parent position", "parent rotation", "parent scale", "new parent", "offset", "radius",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_is_found_where_it_is_now_after_any_change_of_transform_or_shape(string change)
    {
        Crowd();
        var parent = engine.CreateObject("parent");
        var other = engine.CreateObject("other parent");
        other.LocalPosition = new Vector3(-20f, 7f, 0f);
        var child = parent.CreateChild("child");
        child.Layer = Layer;
        child.LocalPosition = new Vector3(2f, 0f, 0f);
        var circle = child.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        // Finding the circle before the change shows that it was already filed at (2, 0), so the
        // later assertions depend on it being filed again.
        Assert.Same(circle, Physics.OverlapCircle(new Vector2(2f, 0f), 0.1f, Mask));

        switch (change)
        {
            case "position": child.LocalPosition = new Vector3(-5f, 3f, 0f); break;
            case "world position": child.Position = new Vector3(-5f, 3f, 0f); break;
            case "parent position": parent.LocalPosition = new Vector3(-7f, 3f, 0f); break;
            case "parent rotation": parent.LocalRotation = 90f; break;           // child swings to (0, 2)
            case "parent scale": parent.LocalScale = new Vector3(4f, 4f, 1f); break; // child to (8, 0), radius 1
            case "new parent": child.SetParent(other); break;                  // child to (-18, 7)
            case "offset": circle.Offset = new Vector2(0f, 6f); break;
            case "radius": circle.Radius = 3f; break;
        }

        // The expected place is read back from the collider rather than written out per case, so
        // one pair of assertions serves all the changes.
        var now = circle.WorldCenter;
        Assert.Same(circle, Physics.OverlapCircle(now, 0.1f, Mask));
        // The ray starts 1.5 above the centre and reaches 2. With radius 0.25 the rim is 1.25
        // away, and with the scaled radius 1 it is 0.5 away. With radius 3 the start is already
        // inside, which counts as a hit at distance zero.
        Assert.Same(circle, Physics.Raycast(now + new Vector2(0f, 1.5f), Down, 2f, Mask).Collider);
        // The other changes must leave the old spot (2, 0) empty, which catches a stale entry in
        // the grid. Growing the radius moves nothing, so that case probes (2, 2.9) instead:
        // outside the old radius of 0.25 but inside the new one of 3.
        var shrunkOrMoved = change == "radius" ? new Vector2(2f, 2.9f) : new Vector2(2f, 0f);
        Assert.Equal(change == "radius", Physics.OverlapCircle(shrunkOrMoved, 0.01f, Mask) is not null);
    }

    [Fact]
    public void Box_resized_after_enabling_is_found_over_its_new_extent()
    {
        Crowd();
        var box = Box("plank", 0f, 0f, 1f, 1f);

        // The half width goes from 0.5 to 4.5, so the probes at x 4.4 and -4.3 lie inside the new
        // box only. They fail if the box stays filed under its first extent.
        box.Size = new Vector2(9f, 1f);

        Assert.Same(box, Physics.OverlapCircle(new Vector2(4.4f, 0f), 0.01f, Mask));
        Assert.Same(box, Physics.Raycast(new Vector2(-4.3f, 3f), Down, 5f, Mask).Collider);
    }

    [Fact]
    public void Colliders_and_queries_far_from_the_origin_or_wider_than_the_grid_still_meet()
    {
        Crowd();
        // The far circle has coordinates in the millions, the wall spans x from -200 to 200, and
        // the small circle lies close to its query but not in the same cell. Each strains a
        // different part of turning a position into cells.
        var far = Circle("far out", -3.5e6f, 2.25e7f, 0.5f);
        var wall = Box("wall", 0f, -50f, 400f, 2f);
        var tiny = Circle("at a cell corner", 3f, 3f, 0.25f);

        Assert.Same(far, Physics.OverlapCircle(new Vector2(-3.5e6f, 2.25e7f + 0.7f), 0.3f, Mask));
        Assert.Same(wall, Physics.OverlapCircle(new Vector2(-190f, -50f), 0.1f, Mask));
        // An infinite reach has to end in a hit as well, so a walk along the ray cannot depend on
        // the distance being finite. The top of the wall is at y -49.
        Assert.Same(wall, Physics.Raycast(new Vector2(150f, 0f), Down, float.PositiveInfinity, Mask).Collider);
        Assert.Same(wall, Physics.CircleCast(new Vector2(-150f, 40f), 0.5f, Down, 1000f, Mask).Collider);
        // The centres are 0.5 apart and the radii add up to 0.25 + 0.25, values a float holds
        // exactly, so this pins that touching counts as overlapping.
        Assert.Same(tiny, Physics.OverlapCircle(new Vector2(2.5f, 3f), 0.25f, Mask)); // touching exactly, across a cell edge
    }

    [Fact]
    public void Ties_in_a_crowded_cell_go_to_the_collider_enabled_first_and_overlap_all_keeps_enabling_order()
    {
        var stack = new List<CircleCollider2D>();
        for (var i = 0; i < 12; i++)
        {
            stack.Add(Circle($"stacked {i}", 0.5f, 0.5f, 0.3f));
        }

        // Disabling and enabling sends circle 0 to the back of the order, while a trip to another
        // layer and back leaves circle 5 in its place. The expected order is therefore 1 to 11,
        // then 0.
        stack[0].Enabled = false;
        stack[0].Enabled = true;
        stack[5].Owner.Layer = 2;
        stack[5].Owner.Layer = Layer;
        var all = new List<Collider2D>();

        Assert.Same(stack[1], Physics.Raycast(new Vector2(0.5f, 3f), Down, 5f, Mask).Collider);
        // With distance zero, all twelve circles overlap at distance 0, so only the enabling order
        // can choose between them.
        Assert.Same(stack[1], Physics.CircleCast(new Vector2(0.5f, 0.5f), 0.1f, Down, 0f, Mask).Collider);
        Assert.Same(stack[1], Physics.OverlapCircle(new Vector2(0.5f, 0.5f), 0.1f, Mask));
        Assert.Equal(12, Physics.OverlapCircleAll(new Vector2(0.5f, 0.5f), 0.1f, Mask, all));
        Assert.Equal([.. stack.Skip(1), stack[0]], all);
    }

    [Fact]
    public void Lists_stay_in_enabling_order_through_gaps_left_by_disabling_and_an_old_collider_coming_back_to_its_layer()
    {
        var circles = new List<CircleCollider2D>();
        for (var i = 0; i < 40; i++)
        {
            circles.Add(Circle($"circle {i}", 0.5f, 0.5f, 0.3f));
        }

        // This switches off 0, 3, 6 and so on up to 39, 14 of the 40, leaving gaps spread through
        // the order. Circle 3 then returns at the back, which makes 26 + 1 = 27.
        for (var i = 0; i < circles.Count; i += 3)
        {
            circles[i].Enabled = false;
        }

        circles[3].Enabled = true;
        // Circle 10 is still enabled, and it rejoins its layer after younger circles are already
        // there. It must go back between its old neighbours, not to the end.
        circles[10].Owner.Layer = 2;
        circles[10].Owner.Layer = Layer;
        List<Collider2D> enabled = [.. circles.Where((_, i) => i % 3 != 0), circles[3]];
        Assert.Equal(enabled, Physics.Colliders);
        Assert.Equal(27, Physics.Colliders.Count);

        // A query too wide for the grid reads the layer in order and stops at the first later collider.
        foreach (var i in new[] { 1, 2, 4, 5, 7, 8 })
        {
            // With these gone, circle 10 is the oldest one enabled. A layer that had put it at the
            // end on its return would answer with circle 11 instead.
            circles[i].Enabled = false;
        }

        Assert.Same(circles[10], Physics.OverlapCircle(new Vector2(0.5f, 0.5f), 500f, Mask));
        Assert.Same(circles[10], Physics.OverlapCircle(new Vector2(0.5f, 0.5f), 0.1f, Mask));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_query_agrees_with_testing_every_collider_in_enabling_order_while_things_move(int seed)
    {
        // A fixed seed replays the same scene and queries, so a failure can be repeated. Adding,
        // removing or reordering a draw changes everything that follows it.
        var random = new Random(seed);
        var objects = new List<SceneObject>();
        for (var i = 0; i < 120; i++)
        {
            // Circles land on layers 0 to 2, while boxes ignore this draw and stay on Layer. The
            // mask below takes layers 0 and 6, so circles on 1 and 2 are there to be wrongly
            // found.
            var layer = random.Next(3);
            var collider = random.Next(4) == 0
                ? (Collider2D)Box($"box {i}", Coordinate(random), Coordinate(random), 0.2f + (2f * random.NextSingle()), 0.2f + random.NextSingle())
                : Circle($"circle {i}", Coordinate(random), Coordinate(random), 0.05f + (0.6f * random.NextSingle()), layer);
            objects.Add(collider.Owner);
        }

        var all = new List<Collider2D>();
        var mask = LayerMask.Of(0, Layer);
        for (var round = 0; round < 30; round++)
        {
            foreach (var o in objects)
            {
                // Each step is at most 1.5 along either axis, so over thirty rounds the objects
                // drift across cell edges again and again.
                o.LocalPosition += new Vector3((random.NextSingle() - 0.5f) * 3f, (random.NextSingle() - 0.5f) * 3f, 0f);
            }

            // Even rounds switch a random collider on and odd rounds switch one off, so the
            // enabling order changes along with the positions.
            objects[random.Next(objects.Count)].Components[0].Enabled = round % 2 == 0;

            AssertRandomQueriesAgree(random, mask, all);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_query_agrees_with_testing_every_collider_while_parents_move_turn_and_take_new_children(int seed)
    {
        var random = new Random(seed);
        var parents = new List<SceneObject>();
        for (var i = 0; i < 8; i++)
        {
            // Parents 4 to 7 hang under parents 0 to 3, so moving one of the first four also
            // carries the colliders of a grandchild level.
            var parent = i < 4 ? engine.CreateObject($"parent {i}") : parents[i - 4].CreateChild($"parent {i}");
            parent.LocalPosition = new Vector3(Coordinate(random), Coordinate(random), 0f);
            parents.Add(parent);
        }

        var carried = new List<SceneObject>();
        for (var i = 0; i < 90; i++)
        {
            var collider = random.Next(4) == 0
                ? (Collider2D)Box($"box {i}", Coordinate(random) / 3f, Coordinate(random) / 3f, 0.1f + random.NextSingle(), 0.1f + random.NextSingle())
                : Circle($"circle {i}", Coordinate(random) / 3f, Coordinate(random) / 3f, 0.05f + (0.3f * random.NextSingle()));
            carried.Add(collider.Owner);
            // The local position is kept when the parent changes, so the collider jumps in the
            // world here, after it has been enabled.
            collider.Owner.SetParent(parents[random.Next(parents.Count)]);
        }

        var all = new List<Collider2D>();
        for (var round = 0; round < 40; round++)
        {
            var moved = parents[random.Next(parents.Count)];
            // Forty rounds give each kind of change ten turns. Toggling a parent's active state
            // also takes the colliders below it out of Physics.Colliders or puts them back, which
            // the reference follows because it reads that list.
            switch (round % 4)
            {
                case 0: moved.LocalPosition += new Vector3((random.NextSingle() - 0.5f) * 4f, (random.NextSingle() - 0.5f) * 4f, 0f); break;
                case 1: moved.LocalRotation += random.NextSingle() * 180f; break;
                case 2: moved.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f); break;
                default: moved.SetActive(!moved.ActiveSelf); break;
            }

            // A few colliders change parent (or go to the top), and a parent they left or joined moves next.
            for (var i = 0; i < 5; i++)
            {
                var child = carried[random.Next(carried.Count)];
                child.SetParent(random.Next(5) == 0 ? null : parents[random.Next(parents.Count)]);
            }

            AssertRandomQueriesAgree(random, Mask, all);
        }
    }

    [Fact]
    public void Queries_among_moving_colliders_allocate_nothing_once_warmed_up()
    {
        var bullets = new List<SceneObject>();
        for (var i = 0; i < 60; i++)
        {
            bullets.Add(Circle($"bullet {i}", (i % 6) - 3f, (i / 6) - 5f, 0.1f).Owner);
        }

        // Room for 64 results exceeds the 60 bullets, so the list itself never has to grow during
        // the measurement.
        var results = new List<Collider2D>(64);
        void Frame(int frame)
        {
            // Bullets climb a cell a frame and wrap round every ten frames.
            foreach (var bullet in bullets)
            {
                var p = bullet.LocalPosition;
                bullet.LocalPosition = new Vector3(p.X, p.Y >= 4f ? p.Y - 9f : p.Y + 1f, 0f);
            }

            var x = (frame % 6) - 3f;
            Physics.CircleCast(new Vector2(x, 0f), 0.3f, Down, 0f, Mask);
            Physics.Raycast(new Vector2(x, 4f), Down, 3f, Mask);
            Physics.OverlapCircleAll(new Vector2(x, -2f), 1.5f, Mask, results);
        }

        // Bullets repeat every 10 frames and the query's x every 6, so the whole pattern repeats
        // every 30. Sixty warm-up frames go through it twice, so storage that grows on demand has
        // met each situation before counting starts.
        for (var i = 0; i < 60; i++)
        {
            Frame(i);
        }

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Gives values from -6 up to just below 6, a small area in which random queries hit often and
    /// several colliders share cells.
    /// </summary>
    private static float Coordinate(Random random) => (random.NextSingle() - 0.5f) * 12f;

    /// <summary>Twenty random casts, rays and overlaps, each compared with testing every collider.</summary>
    private void AssertRandomQueriesAgree(Random random, int mask, List<Collider2D> all)
    {
        for (var query = 0; query < 20; query++)
        {
            var at = new Vector2(Coordinate(random), Coordinate(random));
            var radius = random.NextSingle();
            var angle = random.NextSingle() * MathF.Tau;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var distance = random.NextSingle() * 6f;

            // The three single-result queries share one reference. An overlap is treated as a
            // sweep with no direction and no distance, so its winner is the first overlapping
            // collider in enabling order.
            Assert.Equal(ExpectedFirst(at, radius, direction, distance, mask, ray: false), Physics.CircleCast(at, radius, direction, distance, mask).Collider);
            Assert.Equal(ExpectedFirst(at, 0f, direction, distance, mask, ray: true), Physics.Raycast(at, direction, distance, mask).Collider);
            Assert.Equal(ExpectedFirst(at, radius, Vector2.Zero, 0f, mask, ray: false), Physics.OverlapCircle(at, radius, mask));
            Physics.OverlapCircleAll(at, radius, mask, all);
            Assert.Equal(ExpectedAll(at, radius, mask), all);
        }
    }

    /// <summary>
    /// Walks the colliders in enabling order and keeps the nearest hit. Its result is what the grid
    /// must reproduce, including which collider wins a tie.
    /// </summary>
    private Collider2D? ExpectedFirst(Vector2 at, float radius, Vector2 direction, float distance, int mask, bool ray)
    {
        var unit = ShapeMath.SafeNormalize(direction, Vector2.Zero);
        // A direction that cannot be normalised becomes zero, and then the distance is ignored and
        // the sweep is a plain overlap.
        var reach = unit == Vector2.Zero ? 0f : distance;
        Collider2D? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collider in Physics.Colliders)
        {
            if (!LayerMask.Contains(mask, collider.Layer) || !Hits(collider, at, radius, unit, reach, ray, out var hitDistance))
            {
                continue;
            }

            // The strict comparison keeps the earlier collider on equal distances. Hits at 1.5,
            // 1.5 and 1.2 choose the third, while 1.5 and 1.5 choose the first.
            if (best is null || hitDistance < bestDistance)
            {
                best = collider;
                bestDistance = hitDistance;
            }
        }

        return best;
    }

    private List<Collider2D> ExpectedAll(Vector2 at, float radius, int mask) =>
        [.. Physics.Colliders.Where(c => LayerMask.Contains(mask, c.Layer) && Hits(c, at, radius, Vector2.Zero, 0f, ray: false, out _))];

    /// <summary>
    /// Picks the ShapeMath routine for the collider's shape and the kind of query. The two ray arms
    /// come first, so the arms with a discard only see circle sweeps. A new collider type throws
    /// here until it gets its own arms. The distance has meaning only when the method returns true.
    /// </summary>
    private static bool Hits(Collider2D collider, Vector2 at, float radius, Vector2 unit, float reach, bool ray, out float distance)
    {
        ShapeHit hit;
        var found = (collider, ray) switch
        {
            (CircleCollider2D circle, true) => ShapeMath.RayCircle(at, unit, reach, circle.WorldCenter, circle.WorldRadius, out hit),
            (BoxCollider2D box, true) => ShapeMath.RayBox(at, unit, reach, box.WorldMin, box.WorldMax, out hit),
            (CircleCollider2D circle, _) => ShapeMath.CircleSweepCircle(at, radius, unit, reach, circle.WorldCenter, circle.WorldRadius, out hit),
            (BoxCollider2D box, _) => ShapeMath.CircleSweepBox(at, radius, unit, reach, box.WorldMin, box.WorldMax, out hit),
            _ => throw new InvalidOperationException(),
        };
        distance = hit.Distance;
        return found;
    }
}
