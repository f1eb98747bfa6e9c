using System.Numerics;

namespace Barricade.Runtime.Graphics;

/// <summary>
/// A burst of particles: <see cref="Play"/> emits <see cref="Count"/> particles at the object's
/// position, flying within <see cref="SpreadAngle"/> of the object's up direction; they move in world
/// space (they do not follow the object afterwards), fall by <see cref="Gravity"/> and fade from the
/// start to the end size and colour over their lifetime. Simulated in the animate phase on scaled time,
/// with the engine's seeded random numbers, in an array sized once: no allocation per frame.
/// Playing again while particles live adds a new burst; when the array is full the oldest particles give way.
/// </summary>
public sealed class ParticleEffect : Renderer2D
{
    private Particle[] particles = [];
    private int liveCount;

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 10;

    /// <summary>Most particles alive at once; 0 means <see cref="Count"/>.</summary>
    public int Capacity { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>World units per second, chosen per particle in [min, max].</summary>
    public float StartSpeedMin { get; set; } = 1f;

    public float StartSpeedMax { get; set; } = 2f;

    /// <summary>Degrees of the cone the particles fly in, centred on the object's up direction; 360 is every way.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>World units.</summary>
    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>World units per second squared, added to every particle's velocity.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Each particle starts turned by a random angle in [-range/2, range/2] degrees.</summary>
    public float StartRotationRange { get; set; }

    /// <summary>Degrees per second every particle turns.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The picture of every particle; null draws a plain square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Plays a burst each time the effect is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => liveCount > 0;

    /// <summary>The live particles, for drawing; valid until the next animate phase.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, liveCount);

    /// <summary>The particles' array is made as the effect joins the scene (while it is built), not at its first burst.</summary>
    internal override void JoinedScene()
    {
        base.JoinedScene();
        EnsureCapacity();
    }

    /// <summary>Emits one burst; does nothing while the effect is inactive or disabled.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        EnsureCapacity();
        if (particles.Length == 0)
        {
            return;
        }

        var owner = Owner;
        var origin = new Vector2(owner.Position.X, owner.Position.Y);
        var up = owner.Up;
        var upAngle = MathF.Atan2(up.Y, up.X);
        var random = Engine.Random;
        for (var i = 0; i < Count; i++)
        {
            var slot = liveCount < particles.Length ? liveCount++ : OldestIndex();
            var angle = upAngle + (random.Range(-SpreadAngle * 0.5f, SpreadAngle * 0.5f) * MathF.PI / 180f);
            var speed = random.Range(StartSpeedMin, StartSpeedMax);
            var (sin, cos) = MathF.SinCos(angle);
            particles[slot] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(cos, sin) * speed,
                Rotation = owner.Rotation + random.Range(-StartRotationRange * 0.5f, StartRotationRange * 0.5f),
                Size = StartSize,
                Color = StartColor,
                Age = 0f,
                Lifetime = Lifetime,
            };
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Stop() => liveCount = 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    internal override void Animate(float deltaTime)
    {
        var i = 0;
        while (i < liveCount)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; the order within an effect does not matter for drawing.
                particles[i] = particles[--liveCount];
                continue;
            }

            p.Velocity += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += AngularVelocity * deltaTime;
            var t = p.Progress;
            p.Size = StartSize + ((EndSize - StartSize) * t);
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    private void EnsureCapacity()
    {
        var wanted = Math.Max(Capacity > 0 ? Capacity : Count, 0);
        if (particles.Length != wanted)
        {
            var resized = new Particle[wanted];
            liveCount = Math.Min(liveCount, wanted);
            Array.Copy(particles, resized, liveCount);
            particles = resized;
        }
    }

    private int OldestIndex()
    {
        var oldest = 0;
        for (var i = 1; i < liveCount; i++)
        {
            if (particles[i].Age > particles[oldest].Age)
            {
                oldest = i;
            }
        }

        return oldest;
    }
}
