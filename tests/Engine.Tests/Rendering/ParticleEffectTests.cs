/*
 * Checks the life of particles by stepping a headless host frame by frame and reading the effect's
 * live particles. Frames are 1/60 s, so each frame count is a duration to compare with
 * StartLifetime. Tests that need an exact count set the emission rate to zero and use a burst or
 * Emit.
 */
namespace Engine.Tests.Rendering;

public class ParticleEffectTests
{
    [Fact]
    public void Burst_particles_fly_out_fall_fade_and_die()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var o = new SceneObject("confetti");
        o.Transform.Position = new V3(0, 1, 0);
        var p = o.AddComponent<ParticleEffect>();
        p.Loop = false;
        p.RateOverTime = 0;
        p.BurstCount = 30;
        p.StartLifetime = 1f;
        p.StartSpeed = 4;
        p.GravityModifier = 1;
        p.EndSize = 0.5f;
        p.Play();
        Assert.Equal(30, p.ParticleCount);
        Assert.All(p.Particles.ToArray(), q => Assert.Equal(new V3(0, 1, 0), q.Position));

        host.StepFrames(30);                                 // half a second
        var mid = p.Particles.ToArray();
        Assert.Equal(30, mid.Length);
        Assert.All(mid, q => Assert.True(V3.Dis(q.Position, new V3(0, 1, 0)) > 0.1f));
        // The bound is about -0.40: even a particle launched straight up at 4 must be falling by
        // now. Using 0.45 s instead of 0.5 s leaves a few frames of slack.
        Assert.All(mid, q => Assert.True(q.Velocity.y < 4 * 1 - 9.81f * 0.45f + 0.01f));   // gravity pulled them down
        Assert.All(mid, q => Assert.InRange(q.Color.a, 0.4f, 0.6f));
        Assert.All(mid, q => Assert.InRange(q.Size, 0.14f, 0.16f));

        // 61 frames in all, one past the lifetime of 1 s, so rounding in the summed ages cannot
        // keep a particle alive.
        host.StepFrames(31);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsEmittingOrAlive);
    }

    [Fact]
    public void Continuous_emission_keeps_a_steady_population_until_stopped()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var p = new SceneObject("fx").AddComponent<ParticleEffect>();   // plays on enable
        p.RateOverTime = 60;
        p.StartLifetime = 0.5f;
        p.MaxParticles = 20;
        int most = 0;
        // The peak is taken after each step, since a look at the end alone would miss a moment
        // above the cap. Uncapped, the population would near 30.
        for (int i = 0; i < 120; i++) { host.Step(); most = Math.Max(most, p.ParticleCount); }
        Assert.True(p.IsPlaying);
        Assert.Equal(20, most);                              // capped
        p.MaxParticles = 500;
        // One second is two lifetimes, enough for the count to settle at its new level.
        host.StepFrames(60);
        Assert.InRange(p.ParticleCount, 28, 31);             // 60/s for 0.5 s
        p.Stop();
        host.StepFrames(31);
        Assert.Equal(0, p.ParticleCount);

        host.Engine.Step(1f / 60f);
        Time.TimeScale = 0;                                  // a frozen game freezes its particles
        p.Play();
        p.Emit(5);
        var before = p.Particles[0].Position;
        host.StepFrames(10);
        Assert.Equal(before, p.Particles[0].Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_made_while_idle_or_while_switched_off_are_advanced_once_there(bool playedWhileOff)
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var o = new SceneObject("fx");
        var p = o.AddComponent<ParticleEffect>();
        p.PlayOnEnable = false;
        p.Loop = false;
        p.RateOverTime = 0;
        p.BurstCount = 5;
        p.StartLifetime = 0.5f;
        host.StepFrames(3);                  // idle: nothing to advance
        if (playedWhileOff)
        {
            o.SetActive(false);
            p.Play();
            o.SetActive(true);               // what it holds when it comes on goes on from there
        }
        else
            p.Emit(5);
        // With PlayOnEnable off, switching the object on must neither clear the burst nor add a
        // second one.
        Assert.Equal(5, p.ParticleCount);
        host.StepFrames(10);
        // Ten frames are 0.167 s, so a particle that missed even two steps would fall short of
        // 0.15.
        Assert.All(p.Particles.ToArray(), q => Assert.True(q.Age > 0.15f));
        host.StepFrames(25);
        Assert.Equal(0, p.ParticleCount);
        // The effect has run empty by now, so a new emission must get it advancing again.
        p.Emit(2);
        host.Step();
        Assert.All(p.Particles.ToArray(), q => Assert.True(q.Age > 0));
    }
}
