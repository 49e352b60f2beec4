/*
 * Tests ParticleEmitter through its public state: how many particles live, where they fly, how
 * they look and when emission ends. Play emits the burst at once, and stepping the host then moves
 * and ages the particles by 0.1 s a frame, so the expected numbers are sums over frames rather
 * than exact physics. New game objects are given no host, and the "Runtime" collection keeps these
 * tests from running in parallel with others that make one.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1f);

    public void Dispose() => _host.Dispose();

    private static ParticleEmitter Emitter(Vector3 position)
    {
        var emitter = new GameObject("money").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = position;
        // Equal minimum and maximum take the chance out of the lifetime, so tests can name the
        // frame on which particles die.
        emitter.LifetimeMin = emitter.LifetimeMax = 1f;
        return emitter;
    }

    [Fact]
    public void Play_emits_a_burst_that_flies_falls_and_dies_after_its_lifetime()
    {
        var emitter = Emitter(new Vector3(3f, 0f, 4f));
        emitter.BurstCount = 5;
        emitter.SpeedMin = emitter.SpeedMax = 2f;
        // No spread and one fixed speed send the whole burst along the same path, so one set of
        // expected values fits each particle.
        emitter.SpreadAngle = 0f;
        emitter.Gravity = new Vector3(0f, -1f, 0f);

        emitter.Play();
        Assert.Equal(5, emitter.ParticleCount);
        _host.StepFrames(5);

        foreach (var particle in emitter.Particles)
        {
            Assert.Equal(0.5f, particle.Progress, 4);
            // Up at 2 units a second, slowed by 1 unit a second squared, stepped every 0.1 s.
            Assert.Equal(1.5f, particle.Velocity.Y, 4);
            Assert.Equal(3f, particle.Position.X, 4);
            // Velocity changes before position in each step: (1.9 + 1.8 + 1.7 + 1.6 + 1.5) * 0.1 =
            // 0.85. Moving first would give 0.9.
            Assert.Equal(0.85f, particle.Position.Y, 4);
            Assert.Equal(4f, particle.Position.Z, 4);
        }
        _host.StepFrames(5);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Colour_and_size_move_from_start_to_end_over_a_particles_life()
    {
        var emitter = Emitter(Vector3.Zero);
        emitter.BurstCount = 1;
        emitter.StartColor = new Color(200, 0, 0, 255);
        emitter.EndColor = new Color(0, 0, 200, 55);
        emitter.StartSize = 1f;
        emitter.EndSize = 0f;
        emitter.Play();

        _host.StepFrames(5);

        var particle = emitter.Particles[0];
        // Five steps of 0.1 s are half of the 1 s lifetime, so each channel is midway: red 200 to
        // 0 gives 100, alpha 255 to 55 gives 155.
        Assert.Equal(new Color(100, 0, 100, 155), emitter.ColorOf(particle));
        Assert.Equal(0.5f, emitter.SizeOf(particle), 4);
    }

    [Fact]
    public void Timed_emission_gives_rate_times_duration_particles_up_to_the_maximum()
    {
        var emitter = Emitter(Vector3.Zero);
        emitter.BurstCount = 0;
        emitter.EmissionRate = 25f;
        emitter.Duration = 0.4f;
        // The particles must outlive both runs below, or deaths would spoil the counts.
        emitter.LifetimeMin = emitter.LifetimeMax = 10f;
        emitter.Play();

        _host.StepFrames(10);
        // 25 a second for 0.4 s makes 10, although the host ran for a full second.
        Assert.Equal(10, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);

        // The 10 particles from the first run are still alive and count towards the maximum, so
        // only 2 more fit. Looping keeps the emitter emitting past its duration even when it is
        // full.
        emitter.MaxParticles = 12;
        emitter.Looping = true;
        emitter.Play();
        _host.StepFrames(10);
        Assert.Equal(12, emitter.ParticleCount);
        Assert.True(emitter.IsEmitting);
    }

    [Fact]
    public void Particles_fly_within_their_cone_and_leave_the_games_random_sequence_alone()
    {
        // The first number of seed 1 is what the game's own sequence must still give at the end;
        // had the emitter drawn from it, a later number would come.
        var expected = new SeededRandom(1).NextDouble();
        var emitter = Emitter(Vector3.Zero);
        emitter.BurstCount = 50;
        emitter.SpreadAngle = 60f;
        emitter.Direction = Vector3.UnitX;
        emitter.Play();

        foreach (var particle in emitter.Particles)
        {
            var angle = MathF.Acos(Vector3.Normalize(particle.Velocity).X) * 180f / MathF.PI;
            // SpreadAngle is the full width of the cone, so 60 degrees allow 30 to either side of
            // the direction; the extra 0.01 absorbs float error.
            Assert.InRange(angle, 0f, 30.01f);
            Assert.InRange(particle.Velocity.Length(), 1f, 2f);
        }
        Assert.Equal(expected, _host.Runtime.Random.NextDouble());
    }

    [Fact]
    public void Disabling_an_emitter_clears_it_and_the_same_scene_emits_the_same_particles_each_run()
    {
        Vector3[] Run()
        {
            // Each run has a host of its own, so nothing random carries over from the first to the
            // second.
            using var host = new HeadlessHost();
            var emitter = Emitter(Vector3.Zero);
            emitter.BurstCount = 3;
            emitter.SpreadAngle = 360f;
            emitter.Play();
            // Copied out before the emitter is disabled, because that empties it.
            var velocities = emitter.Particles.ToArray().Select(p => p.Velocity).ToArray();
            emitter.Enabled = false;
            Assert.Equal(0, emitter.ParticleCount);
            return velocities;
        }

        Assert.Equal(Run(), Run());
    }
}
