/*
 * Checks particle systems by stepping the world a fixed time and counting or reading the particles
 * afterwards. Make builds a configured system, World.Step drives emission, ageing and movement,
 * and the asserts compare with sums worked out by hand. Most steps are 0.125 or 0.25 seconds,
 * which binary floats hold exactly, so schedule times are met without rounding drift.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class ParticleSystemTests : WorldTest
{
    private static ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var o = new SceneObject("particles");
        // The object is inactive while setUp runs, so the system becomes active with its rate,
        // bursts and lifetimes already in place. The fixed seed keeps random choices the same from
        // run to run.
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        system.RandomSeed = 7;
        setUp(system);
        o.SetActive(true);
        return system;
    }

    [Fact]
    public void RateAndBurstsEmitOnSchedule()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 8f;
            s.StartLifetime = 100f;
            s.Duration = 2f;
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(1.5f, 3, Cycles: 2, Interval: 0.25f));
        });
        World.Step(0.125f);
        // The burst at time 0 gives 5, and 8 per second × 0.125 s gives 1.
        Assert.Equal(5 + 1, system.ParticleCount);
        World.Step(11, 0.125f);
        // Twelve steps reach 1.5 s, but the burst due then has not fired: a step includes its
        // start time and leaves its end to the next one.
        Assert.Equal(5 + 12, system.ParticleCount);
        World.Step(4, 0.125f);
        // At 2 s the rate has given 16, and the second burst has fired twice, at 1.5 s and 1.75 s,
        // with 3 each time.
        Assert.Equal(5 + 16 + 6, system.ParticleCount);
        // The next cycle fires its bursts again.
        World.Step(0.125f);
        Assert.Equal(5 + 17 + 6 + 5, system.ParticleCount);
    }

    [Fact]
    public void AOneShotSystemFinishesAfterItsLastParticleDies()
    {
        var system = Make(s =>
        {
            s.Looping = false;
            s.Duration = 1f;
            s.RateOverTime = 0f;
            s.StartLifetime = 0.5f;
            s.Bursts.Add(new ParticleBurst(0.9f, 4));
        });
        World.Step(8, 0.125f);
        // The burst at 0.9 s falls in the eighth step, from 0.875 s to 1 s, which also ends the
        // duration. Emission is over, but the system counts as playing while particles live.
        Assert.Equal(4, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.True(system.IsAlive());
        World.Step(4, 0.125f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void StopPauseClearAndEmitDoWhatTheySay()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.StartLifetime = 1f;
        });
        system.Emit(3);
        World.Step(2, 0.25f);
        var frozen = new Particle[8];
        system.Pause();
        World.Step(2, 0.25f);
        // GetParticles returns how many it wrote, not the array's length of 8. The paused steps
        // took no lifetime: 1 - 2 × 0.25 = 0.5 is left.
        Assert.Equal(3, system.GetParticles(frozen));
        Near(0.5f, frozen[0].RemainingLifetime);
        Assert.True(system.IsPaused);
        system.Play();
        system.Stop();
        Assert.True(system.IsStopped);
        // A plain Stop ends emission only. The living particles age on and are gone after another
        // 0.75 s.
        Assert.Equal(3, system.ParticleCount);
        World.Step(3, 0.25f);
        Assert.Equal(0, system.ParticleCount);
        system.Emit(2);
        system.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
        system.Emit(2);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void ParticlesMoveWithGravityAndChangeOverTheirLife()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 0f;
            s.StartSpeed = 0f;
            s.StartLifetime = 2f;
            s.StartSize = 2f;
            s.StartColor = Color.White;
            s.GravityModifier = 1f;
            s.SimulationSpace = ParticleSimulationSpace.World;
            s.ShapeRadius = 0f;
            s.SizeOverLifetime = new LifetimeCurve(1f, 0f);
            s.ColorOverLifetime = Gradient.Between(Color.White, Color.Black);
        });
        system.Transform.Position = new Vector3(0f, 10f, 0f);
        system.Emit(1);
        // Moving the system leaves world-space particles where they are.
        system.Transform.Position = new Vector3(50f, 10f, 0f);
        World.Step(4, 0.25f);
        var particles = new Particle[1];
        system.GetParticles(particles);
        var p = particles[0];
        // Four steps of a quarter second: each adds gravity to the speed, then the speed to the position.
        Near(new Vector3(0f, 10f - (ParticleSystem.Gravity * 0.0625f * 10f), 0f), p.Position, 0.01f);
        Near(-ParticleSystem.Gravity, p.Velocity.y, 0.01f);
        // After 1 s of a 2 s life both curves are half way: the start size 2 × 0.5 = 1, and white
        // to black gives 0.5.
        Near(1f, p.GetCurrentSize(system));
        Near(0.5f, p.GetCurrentColor(system).r);
    }

    [Fact]
    public void EmissionStopsAtTheParticleLimitAndChildrenFollowTheParent()
    {
        var parent = Make(s =>
        {
            s.MaxParticles = 5;
            // One step of 0.1 s would emit 100 particles at this rate, so the limit of 5 is what
            // holds the count.
            s.RateOverTime = 1000f;
        });
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var childSystem = child.AddComponent<ParticleSystem>();
        World.Step(0.1f);
        Assert.Equal(5, parent.ParticleCount);
        parent.Stop(withChildren: true);
        Assert.True(childSystem.IsStopped);
        // The child was stopped along with the parent, and without withChildren it must stay
        // stopped.
        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(childSystem.IsPlaying);
    }
}
