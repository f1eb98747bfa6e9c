using System.Numerics;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>
/// The battle's skill service with its spawn points and the two rockets' paths, in world units (the
/// field's centre at the origin, the player character near y = -3.7). The ice projectile starts below
/// the centre on the vertical through it and the bomb above it at z 0, or they would never arrive; the
/// rockets leave from the character's shoulders, climb their own side of the field and burst in the
/// upper half, where the ice (centre) and the bomb (centre, wider) do not reach as much.
/// </summary>
public static class SkillManagerBuilder
{
    /// <summary>A whole number of ice steps at 60, 30, 20 and 10 frames a second, so the rise lands on the centre.</summary>
    public static readonly Vector3 IceSpawn = new(0f, -3.6f, 0f);

    /// <summary>Above the top edge, so the bomb falls into view.</summary>
    public static readonly Vector3 BombSpawn = new(0f, 5.6f, 0f);

    public static readonly Vector3 RocketRightSpawn = new(0.45f, -3.4f, 0f);

    /// <summary>Degrees: the right rocket leaves leaning to the right (the left one mirrored).</summary>
    public const float RocketLean = -12f;

    /// <summary>
    /// The right rocket's waypoints in flight order; the left rocket's are their mirror image in x. A
    /// rocket turns at most 240 degrees a second at 8 units a second, so it needs about 2 units to line up
    /// with a waypoint: the legs are long and bend little, or it would circle a waypoint it cannot reach.
    /// </summary>
    public static readonly Vector3[] RightPath =
    [
        new(0.95f, -1.0f, 0f),
        new(1.35f, 2.5f, 0f),
    ];

    public static SkillManager Build(Engine engine, Template iceBulletPf, Template fireBulletPf, Template boomPf, float iceCooldown = 0f, float rocketCooldown = 0f, float bombCooldown = 0f)
    {
        var root = engine.CreateObject("SkillManager");
        var rightSpawn = Point(root, "RocketSpawnRight", RocketRightSpawn, RocketLean);
        var leftSpawn = Point(root, "RocketSpawnLeft", Mirror(RocketRightSpawn), -RocketLean);
        var right = new List<SceneObject>(RightPath.Length);
        var left = new List<SceneObject>(RightPath.Length);
        for (var i = 0; i < RightPath.Length; i++)
        {
            right.Add(Point(root, "RocketTargetRight" + i, RightPath[i], 0f));
            left.Add(Point(root, "RocketTargetLeft" + i, Mirror(RightPath[i]), 0f));
        }

        var iceSpawn = Point(root, "IceSpawn", IceSpawn, 0f);
        var bombSpawn = Point(root, "BombSpawn", BombSpawn, 0f);
        return root.AddComponent<SkillManager>(s =>
        {
            s.iceBulletPf = iceBulletPf;
            s.fireBulletPf = fireBulletPf;
            s.boomPf = boomPf;
            s.tranformSpawnBullet = iceSpawn;
            s.tranformSpawnBoom = bombSpawn;
            s.posSpawnRocketRight = rightSpawn;
            s.targetPosRight = right;
            s.posSpawnRocketLeft = leftSpawn;
            s.targetPosLeft = left;
            s.iceCooldown = iceCooldown;
            s.rocketCooldown = rocketCooldown;
            s.bombCooldown = bombCooldown;
        });
    }

    public static Vector3 Mirror(Vector3 point) => new(-point.X, point.Y, point.Z);

    private static SceneObject Point(SceneObject root, string name, Vector3 position, float rotation)
    {
        var point = root.CreateChild(name);
        point.Position = position;
        point.LocalRotation = rotation;
        return point;
    }
}
