using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Physics;

namespace Barricade.Game.Defenders;

/// <summary>
/// A rocket: each fixed step it turns its nose towards the waypoint it is approaching and flies nose
/// first; within 0.2 of a waypoint it moves on to the next, and past the last one it detonates where it is.
/// </summary>
public sealed class RocketBullet : SkillProjectile
{
    private const float MinimumLength = 0.00001f;

    /// <summary>Turning factor: degrees per second at a right angle between nose and waypoint.</summary>
    public float speedRotation = 240f;

    /// <summary>The waypoints in flight order; the list is the skill service's own, shared.</summary>
    public List<SceneObject> listTargetTransform = [];

    /// <summary>Deals the damage when the rocket detonates; off until then.</summary>
    public CircleCollider2D? damageZone;

    private Rigidbody2D? rb;
    private int number;
    private bool onDie;

    public override CircleCollider2D? DamageCollider => damageZone;

    /// <summary>Index of the waypoint being approached.</summary>
    public int Number => number;

    public bool OnDie => onDie;

    public void Setup(List<SceneObject> listTransform) => listTargetTransform = listTransform;

    /// <summary>The end of the path, or a zombie touching another enabled collider of the rocket.</summary>
    public override void Die()
    {
        onDie = true;
        StartDetonation();
    }

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody2D>();
        PrepareFlight();
    }

    protected override void OnFixedUpdate()
    {
        if (onDie)
        {
            return;
        }

        if (number < listTargetTransform.Count)
        {
            Moving();
        }
        else
        {
            Die();
        }
    }

    /// <summary>
    /// Steering. The angular velocity is the cross product of the nose and the direction to the
    /// waypoint times the turning factor, so its sign turns the nose towards it. The velocity is the
    /// nose times the speed times the fixed step length (so a speed of 400 with 0.02 s steps is 8 units a second).
    /// </summary>
    protected override void Moving()
    {
        var position = Owner.Position;
        var waypoint = listTargetTransform[number].Position;
        var toWaypoint = waypoint - position;
        var length = toWaypoint.Length();
        var d = length > MinimumLength ? toWaypoint / length : Vector3.Zero;
        var u = Owner.Up;
        if (rb is not null)
        {
            rb.AngularVelocity = ((u.X * d.Y) - (u.Y * d.X)) * speedRotation;
            rb.Velocity = new Vector2(u.X, u.Y) * (speedMoving * Time.FixedDeltaTime);
        }

        if (new Vector2(toWaypoint.X, toWaypoint.Y).Length() <= ArrivalDistance)
        {
            number++;
        }
    }

    /// <summary>The turn is left as it was; only the flight stops.</summary>
    protected override void StopFlight()
    {
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
        }
    }
}
