/*
 * Checks emission, simulation, pooling and restarting of particle systems. Make builds a seeded
 * system whose defaults each test overrides, and a test then advances it either directly with
 * Simulate or through the host, which also draws it. Particle counts are worked out from rate,
 * bursts, lifetime and elapsed time, so the long default lifetime matters: particles do not expire
 * in the middle of a count.
 */
using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Rendering;

[Collection("Runtime")]
public class ParticleSystemTests
{
    private static ParticleSystem Make(Action<ParticleSystem> set)
    {
        var system = new ParticleSystem { randomSeed = 42, startLifetime = new FloatRange(10), rateOverTime = 0 };
        set(system);
        return new SceneObject("particles").Add(system);
    }

    [Theory]
    [InlineData(10, 60, 10)]
    [InlineData(30, 30, 15)]
    [InlineData(0, 60, 0)]
    public void Emission_rate_gives_its_count_over_time(float rate, int frames, int expected)
    {
        _ = new RenderFixture();
        var system = Make(s => s.rateOverTime = rate);

        for (var i = 0; i < frames; i++)
            system.Simulate(1f / 60);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_a_cycle_and_a_single_cycle_stops_emitting()
    {
        var f = new RenderFixture();
        var looping = Make(s =>
        {
            s.duration = 1;
            s.bursts = [new EmissionBurst(0, 5), new EmissionBurst(0.5f, 3)];
        });
        var once = Make(s =>
        {
            s.duration = 1;
            s.looping = false;
            s.rateOverTime = 20;
            s.startLifetime = new FloatRange(0.5f);
        });

        // At 29 frames the time is about 0.48 s, just short of the second burst. At 104 frames it
        // is about 1.73 s, so both bursts have fired in two cycles: 2 * (5 + 3) = 16.
        f.Host.Run(29, 1f / 60);
        Assert.Equal(5, looping.ParticleCount);
        f.Host.Run(75, 1f / 60);
        Assert.Equal(16, looping.ParticleCount);
        Assert.False(once.IsEmitting);
        // The single cycle ends at 1 s and its last particles live 0.5 s more, so by 1.73 s
        // nothing is left.
        Assert.Equal(0, once.ParticleCount);
        Assert.False(once.IsAlive);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_the_pool_caps_the_count()
    {
        _ = new RenderFixture();
        var a = Make(s => s.maxParticles = 25);
        var b = Make(s => s.maxParticles = 25);

        // Asking for 40 with a pool of 25 drops the excess instead of growing the pool.
        a.Emit(40);
        b.Emit(40);
        a.Simulate(0.25f);
        b.Simulate(0.25f);

        Assert.Equal(25, a.ParticleCount);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        // Guards the comparison above, which would also hold if every particle were identical.
        Assert.True(a.Particles.ToArray().Select(p => p.Position).Distinct().Count() > 20);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_system_and_local_ones_move_with_it()
    {
        _ = new RenderFixture();
        var world = Make(s =>
        {
            s.simulationSpace = SimulationSpace.World;
            // Without a start speed the particle stays put, so any shift comes only from moving
            // the system.
            s.startSpeed = new FloatRange(0);
        });
        var local = Make(s => s.startSpeed = new FloatRange(0));
        world.Emit(1);
        local.Emit(1);

        world.Transform.Position = new Vector3(5, 0, 0);
        local.Transform.Position = new Vector3(5, 0, 0);

        Assert.Equal(-5, world.Bounds.Center.X - world.Transform.Position.X, 3);
        Assert.Equal(0, local.Bounds.Center.X - local.Transform.Position.X, 3);
    }

    [Fact]
    public void Gravity_drag_and_stopping_act_on_live_particles()
    {
        _ = new RenderFixture();
        var system = Make(s =>
        {
            s.startSpeed = new FloatRange(0);
            s.gravityModifier = 1;
            s.gravity = new Vector3(0, -10, 0);
        });
        system.Emit(3);
        system.Simulate(0.5f);
        // Velocity after half a second is gravity times modifier times time: -10 * 1 * 0.5.
        Assert.Equal(-5, system.Particles[0].Velocity.Y, 3);

        // A plain stop ends emission but lets live particles go on; only clear removes them at
        // once.
        system.Stop();
        system.Simulate(0.5f);
        Assert.Equal(3, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_running_system_allocates_nothing_once_warm()
    {
        var f = new RenderFixture();
        var system = Make(s =>
        {
            s.rateOverTime = 200;
            s.startLifetime = new FloatRange(0.5f, 1);
            s.maxParticles = 500;
            s.sizeOverLifetime = LinearCurve.Line(1, 0);
            s.colorOverLifetime = new Gradient(Color.White, Color.Clear);
            s.bursts = [new EmissionBurst(0.5f, 30)];
            s.duration = 1;
        });
        // Lets buffers and pools reach their working size first, so that the measured stretch
        // shows only what a running frame allocates.
        f.Host.Run(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.Run(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the system was really busy; zero bytes from an idle one would prove nothing.
        // About 200 * 0.75 = 150 particles are alive on average, plus those of a recent burst.
        Assert.InRange(system.ParticleCount, 100, 500);
        Assert.Single(f.WorldDraws);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_parked_system_comes_back_empty_and_plays_again()
    {
        var f = new RenderFixture();
        var system = Make(s => s.rateOverTime = 60);
        f.Host.Run(30);
        Assert.True(system.ParticleCount > 0);

        // Deactivating the object clears and stops the system at once, without a frame, and
        // activating it starts a new cycle from zero.
        system.Object.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.Object.SetActive(true);

        Assert.True(system.IsEmitting);
        Assert.Equal(0, system.CycleTime);
    }
}
