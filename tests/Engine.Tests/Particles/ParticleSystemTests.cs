/*
 * Runs particle emitters for counted frames and checks how many particles live, where they go and
 * how they look. Emitter builds a system on an inactive object, lets the test adjust it and then
 * activates it, which starts it playing. Time comes from the test host: Frames advances it by
 * Host.FrameTime per frame, so expected counts follow from rate, lifetime and frame length. Where
 * the rate is zero, particles come from Emit alone.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Particles;

public class ParticleSystemTests : HostedTest
{
    ParticleSystem Emitter(Action<ParticleSystem>? setup = null, string name = "emitter")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.Seed = 7;
        system.StartLifetime = 100f;
        // Runs after the defaults, so a test can override the seed or the long lifetime, which
        // otherwise keeps particles from expiring.
        setup?.Invoke(system);
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void Copies_of_an_emitter_keep_their_own_particles_and_bursts()
    {
        var original = Emitter(s => s.EmissionRate = 60f);
        var copy = EngineObject.Instantiate(original.GameObject).GetComponent<ParticleSystem>()!;
        // Added to the copy's list alone; a list shared with the original would show up in the
        // check below.
        copy.Bursts.Add(new ParticleBurst(0f, 5));

        Frames(10);
        copy.Stop(clear: true);
        Frames(1);

        Assert.Empty(original.Bursts);
        Assert.Equal(0, copy.ParticleCount);
        // Eleven frames at one particle a frame give about 11; the bound of 9 leaves room for
        // rounding.
        Assert.True(original.ParticleCount >= 9);
    }

    [Fact]
    public void Rate_and_bursts_emit_on_schedule_and_a_single_cycle_ends_itself()
    {
        var system = Emitter(s =>
        {
            s.EmissionRate = 64f;
            s.Duration = 1f;
            s.Looping = false;
            s.StartLifetime = 0.5f;
            s.Bursts.Add(new ParticleBurst(0.5f, 30, Cycles: 2, Interval: 0.25f));
        });
        Assert.True(system.IsPlaying);
        // An eighth of a second is exact in binary, so frame times add up to 0.5 and 1 without
        // rounding error.
        Host.FrameTime = 0.125f; // 8 particles a frame, each living four frames
        Frames(3);
        Assert.Equal(24, system.ParticleCount);
        Frames(1); // t = 0.5: the first burst; the first frame's particles are gone
        Assert.Equal(24 + 30, system.ParticleCount);
        Frames(2); // t = 0.75: the burst's second cycle
        Assert.Equal(24 + 30 + 30, system.ParticleCount);
        Frames(2); // t = 1: the cycle is over
        Assert.False(system.IsEmitting);
        // Emission has ended, but the system counts as playing while its last particles live.
        Assert.True(system.IsPlaying);
        // The last particles were emitted by t = 1 and live 0.5 seconds, which is these four
        // frames.
        Frames(4);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Stop_clear_emit_and_the_particle_cap()
    {
        var system = Emitter(s =>
        {
            s.EmissionRate = 600f;
            s.MaxParticles = 50;
        });
        Frames(10);
        // Ten frames at ten particles each would make 100; the cap holds the count at 50.
        Assert.Equal(50, system.ParticleCount);
        system.Stop();
        // Unlike a cycle that runs out, Stop ends playing at once, even with 50 particles left
        // alive.
        Assert.False(system.IsPlaying);
        Frames(2);
        Assert.Equal(50, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Emit works on a stopped system too, and adds exactly the number asked for.
        system.Emit(5);
        Frames(1);
        Assert.Equal(5, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        system.Play();
        // A second Play on a playing system must change nothing: one frame still yields 600 / 60 =
        // 10 particles.
        system.Play();
        Frames(1);
        Assert.Equal(10, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void Particles_leave_within_the_cone_round_the_emitter_forward(ParticleSimulationSpace space)
    {
        var system = Emitter(s =>
        {
            s.EmissionRate = 0f;
            s.SpreadAngle = 20f;
            s.StartSpeed = new FloatRange(2f, 4f);
            s.SimulationSpace = space;
        });
        system.Transform.LocalPosition = new Vector3(1, 2, 3);
        system.Transform.LocalEulerAngles = new Vector3(30, 70, 0);
        system.Emit(500);
        var toWorld = system.SimulationToWorld;
        var forward = system.Transform.Forward;
        var widest = 0f;
        foreach (var p in system.Particles)
        {
            // Local velocities need the emitter's rotation but not its position, hence
            // TransformNormal.
            var v = space == ParticleSimulationSpace.Local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
            Assert.InRange(v.Length(), 2f - 1e-4f, 4f + 1e-4f);
            // Rounding can push the dot product slightly past 1, where Acos returns NaN, so it is
            // clamped.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(v), forward), -1f, 1f)) * Mathf.Rad2Deg;
            Assert.True(angle <= 20.01f, $"{angle}° off the axis");
            widest = MathF.Max(widest, angle);
            // No frame has run since Emit, so the particles are still at the emitter.
            Approx.Equal(new Vector3(1, 2, 3), Vector3.Transform(p.Position, toWorld));
        }
        Assert.True(widest > 18f, "the cone is filled out to its edge");
    }

    [Fact]
    public void Gravity_size_and_colour_over_life_and_the_simulation_space()
    {
        var world = Emitter(s =>
        {
            s.EmissionRate = 0f;
            s.StartSpeed = 0f;
            s.GravityModifier = 1f;
            s.StartLifetime = 2f;
            s.StartSize = 0.4f;
            s.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
            s.ColorOverLifetime = ParticleGradient.Linear(Color.White, Color.Clear);
            s.SimulationSpace = ParticleSimulationSpace.World;
        });
        var local = Emitter(s =>
        {
            s.EmissionRate = 0f;
            s.StartSpeed = 0f;
        }, "local");
        world.Emit(1);
        local.Emit(1);
        Host.FrameTime = 0.01f;
        Frames(100);
        var p = world.Particles[0];
        // 100 frames of 0.01 make one second, and half of 9.81 is a fall of 4.905; one decimal
        // leaves room for stepwise integration.
        Assert.Equal(-0.5f * 9.81f, p.Position.Y, 1);
        // One second is half of the lifetime, so size is 0.4 * 0.5 = 0.2 and alpha has faded to
        // 0.5.
        Assert.Equal(0.2f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 3);

        // Moved after emission: the world-space particle stays at X = 0, while the local one is
        // carried along to 5.
        world.Transform.LocalPosition = new Vector3(5, 0, 0);
        local.Transform.LocalPosition = new Vector3(5, 0, 0);
        Frames(1);
        Assert.Equal(0f, Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld).X, 4);
        Assert.Equal(5f, Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld).X, 4);
    }
}
