/*
 * Checks bursts of a ParticleEffect in a headless engine stepped at 0.1 s. Effect builds an
 * emitter at (1, 2) with common settings that a test can override. Play fills LiveParticles at
 * once, and driver.Step then ages, moves and expires them. The seed test instead builds its own
 * engines, because the random source belongs to the engine.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Randomness;

namespace Barricade.Runtime.Tests.Graphics;

public sealed class ParticleEffectTests
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;

    public ParticleEffectTests()
    {
        driver = new HeadlessDriver(engine, 0.1f);
    }

    private ParticleEffect Effect(Action<ParticleEffect>? configure = null)
    {
        var o = engine.CreateObject("muzzle");
        o.LocalPosition = new Vector3(1f, 2f, 0f);
        return o.AddComponent<ParticleEffect>(e =>
        {
            e.Count = 8;
            e.Lifetime = 0.5f;
            e.StartSpeedMin = 1f;
            e.StartSpeedMax = 3f;
            e.SpreadAngle = 90f;
            e.StartSize = 0.2f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Red.WithAlpha(0f);
            // Runs last, so a test's settings win over the defaults above.
            configure?.Invoke(e);
        });
    }

    [Fact]
    public void Play_emits_the_burst_at_the_object_within_the_spread_of_its_up_direction()
    {
        var effect = Effect();

        effect.Play();

        Assert.True(effect.IsPlaying);
        Assert.Equal(8, effect.LiveParticles.Length);
        foreach (var p in effect.LiveParticles)
        {
            Assert.Equal(new Vector2(1f, 2f), p.Position);
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            // Atan2 gets x before y on purpose: this measures the angle from the up axis instead
            // of from +X.
            var fromUp = MathF.Abs(MathF.Atan2(p.Velocity.X, p.Velocity.Y)) * 180f / MathF.PI;
            // SpreadAngle is the full width of the fan, so 90 degrees allows 45 to either side.
            // The small margin absorbs float rounding.
            Assert.InRange(fromUp, 0f, 45f + 1e-3f);
        }
    }

    [Fact]
    public void Particles_move_interpolate_size_and_colour_and_expire_after_their_lifetime()
    {
        var effect = Effect(e =>
        {
            // Equal speed limits and no spread remove the randomness: the particles go straight up
            // at 2 units per second.
            e.StartSpeedMin = e.StartSpeedMax = 2f;
            e.SpreadAngle = 0f;
        });
        effect.Play();

        driver.Step(2); // 0.2 s of 0.5 s

        // Progress is 0.2 / 0.5 = 0.4, so size is 0.2 * 0.6 = 0.12. White fading to transparent
        // red keeps red at 1 and takes the other channels to 0.6. Height is 2 + 2 * 0.2 = 2.4.
        var p = effect.LiveParticles[0];
        Assert.Equal(0.4f, p.Progress, 1e-4f);
        Assert.Equal(0.12f, p.Size, 1e-4f);
        Assert.Equal(new Color(1f, 0.6f, 0.6f, 0.6f), p.Color with { R = MathF.Round(p.Color.R, 4), G = MathF.Round(p.Color.G, 4), B = MathF.Round(p.Color.B, 4), A = MathF.Round(p.Color.A, 4) });
        Assert.Equal(new Vector2(1f, 2.4f).Y, p.Position.Y, 1e-4f);

        driver.Step(2);
        Assert.True(effect.IsPlaying);

        // At 0.4 s the burst was still alive; the fifth step brings its age to the full lifetime,
        // and the particles are removed.
        driver.Step(1); // 0.5 s
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.LiveParticles.Length);
    }

    [Fact]
    public void Gravity_bends_the_paths()
    {
        var effect = Effect(e =>
        {
            // Without a launch speed, gravity alone moves the particles.
            e.StartSpeedMin = e.StartSpeedMax = 0f;
            e.Gravity = new Vector2(0f, -10f);
        });
        effect.Play();

        driver.Step(2);

        // Velocity first, then position, per step: 0.1 * (1 + 2) = 0.3 units down.
        Assert.Equal(2f - 0.3f, effect.LiveParticles[0].Position.Y, 1e-4f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static Vector2[] Velocities(ulong seed)
        {
            // A new engine and random source per call start the sequence from its beginning, so
            // only the seed can make two runs differ.
            var engine = new Engine { Random = new SeededRandom(seed) };
            var effect = engine.CreateObject("fx").AddComponent<ParticleEffect>(e => e.Count = 5);
            effect.Play();
            return effect.LiveParticles.ToArray().Select(p => p.Velocity).ToArray();
        }

        Assert.Equal(Velocities(7), Velocities(7));
        Assert.NotEqual(Velocities(7), Velocities(8));
    }

    [Fact]
    public void Stop_disable_and_a_full_array_limit_the_live_particles()
    {
        // Two bursts of 8 need 16 places, so with 12 the second Play has to push out four older
        // particles.
        var effect = Effect(e => e.Capacity = 12);
        effect.Play();
        // This step ages the first burst, so an age of exactly zero marks the particles of the
        // second.
        driver.Step();
        effect.Play();

        Assert.Equal(12, effect.LiveParticles.Length);
        var fresh = 0;
        foreach (var p in effect.LiveParticles)
        {
            fresh += p.Age == 0f ? 1 : 0;
        }

        Assert.Equal(8, fresh); // the oldest gave way to the whole new burst

        effect.Stop();
        Assert.False(effect.IsPlaying);

        effect.Play();
        // Deactivating the object ends the running burst, and Play on an inactive object emits
        // nothing.
        effect.Owner.SetActive(false);
        Assert.False(effect.IsPlaying);
        effect.Play();
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Repeated_bursts_allocate_nothing_once_sized()
    {
        // A burst outlives four steps, so four bursts of 8 fill the 32 places. From then on Play
        // also replaces the oldest particles, and that path is measured too.
        var effect = Effect(e => e.Capacity = 32);
        effect.Play();
        driver.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 30; i++)
        {
            effect.Play();
            driver.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(effect.IsPlaying);
    }
}
