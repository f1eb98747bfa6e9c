using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;
using CsCheck;

namespace Barricade.Runtime.Tests.Physics;

/// <summary>
/// A crowd of small colliders packed into a few cells, as bullets are at the front of a horde: colliders
/// move, jump a whole grid table away (to a cell that shares their slot), are disabled and enabled again,
/// change layer and back, and grow or shrink, and every query must still answer what testing every
/// collider in enabling order answers: the nearest hit, ties to the earliest enabled.
/// </summary>
public sealed class DenseFieldQueryTests
{
    private const int Layer = 6;
    private const int OtherLayer = 2;
    private const int Crowd = 40;

    // A step of the grid's table (64 cells of a quarter unit): a cell this far away shares a slot.
    private const float TableWidth = 16f;

    private static readonly int Mask = LayerMask.Of(Layer);

    private static readonly Vector2[] Directions =
    [
        Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY,
        new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f),
    ];

    private enum Change
    {
        Move,
        Jump,
        Toggle,
        SwapLayer,
        Resize,
        Query,
    }

    // Positions on a sixteenth-unit lattice, so colliders often sit exactly on cell edges and tie exactly.
    private static readonly Gen<(int X, int Y, int Size)> Placements = Gen.Select(Gen.Int[-24, 24], Gen.Int[-24, 24], Gen.Int[1, 12]);

    private static readonly Gen<(Change Change, int Index, int X, int Y, int Size)> Steps =
        Gen.Select(Gen.Enum<Change>(), Gen.Int[0, Crowd - 1], Gen.Int[-24, 24], Gen.Int[-24, 24], Gen.Int[0, 16]);

    [Fact]
    public void Queries_in_a_dense_changing_field_answer_what_a_scan_in_enabling_order_answers()
    {
        Gen.Select(Placements.Array[Crowd], Steps.Array[1, 60]).Sample((placements, steps) =>
        {
            var field = new Field(placements);
            foreach (var (change, index, x, y, size) in steps)
            {
                field.Apply(change, index, new Vector2(x, y) / 16f, size);
            }

            // Then the whole crowded patch, query by query.
            for (var x = -24; x <= 24; x += 6)
            {
                for (var y = -24; y <= 24; y += 6)
                {
                    field.AssertQueriesAgree(new Vector2(x, y) / 16f, (x + y + 48) % 17, (x + 24) / 6);
                }
            }
        }, iter: 300);
    }

    private sealed class Field
    {
        private readonly Engine engine = new();
        private readonly List<CircleCollider2D> circles = [];

        // The colliders taking part, in the order they were last enabled, kept by the test itself.
        private readonly List<CircleCollider2D> enabling = [];

        public Field((int X, int Y, int Size)[] placements)
        {
            foreach (var (x, y, size) in placements)
            {
                var o = engine.CreateObject($"bullet {circles.Count}");
                o.Layer = Layer;
                o.LocalPosition = new Vector3(x / 16f, y / 16f, 0f);
                var circle = o.AddComponent<CircleCollider2D>(c => c.Radius = size / 32f);
                circles.Add(circle);
                enabling.Add(circle);
            }
        }

        public void Apply(Change change, int index, Vector2 at, int size)
        {
            var circle = circles[index];
            var owner = circle.Owner;
            switch (change)
            {
                case Change.Move:
                    owner.LocalPosition = new Vector3(at, 0f);
                    break;
                case Change.Jump:
                    owner.LocalPosition += size % 2 == 0 ? new Vector3(TableWidth, 0f, 0f) : new Vector3(0f, -TableWidth, 0f);
                    break;
                case Change.Toggle:
                    circle.Enabled = !circle.Enabled;
                    if (circle.Enabled)
                    {
                        enabling.Add(circle);
                    }
                    else
                    {
                        enabling.Remove(circle);
                    }

                    break;
                case Change.SwapLayer:
                    owner.Layer = owner.Layer == Layer ? OtherLayer : Layer;
                    break;
                case Change.Resize:
                    circle.Radius = size / 32f;
                    break;
                default:
                    AssertQueriesAgree(at, size, index);
                    break;
            }
        }

        public void AssertQueriesAgree(Vector2 at, int size, int index)
        {
            var physics = engine.Physics;
            var radius = size / 16f;
            var direction = Directions[index % Directions.Length];
            var distance = size / 8f;
            var where = $"at {at}, radius {radius}, towards {direction} for {distance}";

            Assert.True(Expected(at, radius, Vector2.Zero, 0f, ray: false) == physics.OverlapCircle(at, radius, Mask), "overlap " + where);
            Assert.True(Expected(at, radius, Vector2.Zero, 0f, ray: false) == physics.CircleCast(at, radius, direction, 0f, Mask).Collider, "overlap cast " + where);
            Assert.True(Expected(at, radius, direction, distance, ray: false) == physics.CircleCast(at, radius, direction, distance, Mask).Collider, "circle cast " + where);
            Assert.True(Expected(at, 0f, direction, distance, ray: true) == physics.Raycast(at, direction, distance, Mask).Collider, "ray " + where);
        }

        /// <summary>Every collider on the layer tested in enabling order: the least distance, the earliest enabled of equals.</summary>
        private CircleCollider2D? Expected(Vector2 at, float radius, Vector2 direction, float distance, bool ray)
        {
            var unit = ShapeMath.SafeNormalize(direction, Vector2.Zero);
            var reach = unit == Vector2.Zero ? 0f : distance;
            CircleCollider2D? best = null;
            var bestDistance = float.MaxValue;
            foreach (var circle in enabling)
            {
                if (circle.Owner.Layer != Layer)
                {
                    continue;
                }

                var found = ray
                    ? ShapeMath.RayCircle(at, unit, reach, circle.WorldCenter, circle.WorldRadius, out var hit)
                    : ShapeMath.CircleSweepCircle(at, radius, unit, reach, circle.WorldCenter, circle.WorldRadius, out hit);
                if (found && hit.Distance < bestDistance)
                {
                    best = circle;
                    bestDistance = hit.Distance;
                }
            }

            return best;
        }
    }
}
